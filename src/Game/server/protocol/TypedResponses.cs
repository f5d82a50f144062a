/*
 * Wraps handler results in answer types, so that a caller reads a typed property instead of an
 * untyped object. A request chooses its type by overriding CustomCreateResponse; otherwise it gets
 * an EmptyResponse.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

public sealed class FightFinishedResponse(int fightIndex) : ActionResponse
{
    public int FightIndex { get; } = fightIndex;
}

public sealed class LevelUpTrinketResponse(TrinketLeveledUp? levelUpResult) : ActionResponse
{
    public TrinketLeveledUp? LevelUpResult { get; } = levelUpResult;
}

/// <summary>
/// The dictionary is null when the handler gave no data, because the request's cast lets null
/// through.
/// </summary>
public sealed class GetActiveExperimentsResponse(Dictionary<string, bool>? activeExperiments) : ActionResponse
{
    public Dictionary<string, bool>? ActiveExperiments { get; } = activeExperiments;
}

public sealed class AddUnitToTeamResponse(List<UnitInstance> team) : ActionResponse
{
    public List<UnitInstance> Team { get; } = team;
}

public sealed class BuyShopProductResponse : ActionResponse;

public sealed class BuyIapProductResponse : ActionResponse;

public sealed class GetWorldResponse(World unit) : ActionResponse
{
    public World Unit { get; } = unit;
}
