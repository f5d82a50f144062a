/*
 * Carries the ids that the trinket handlers look up in the player's data; the requests themselves
 * check nothing. Only the level-up request builds a response of its own.
 */
using Ruda.Server.Local;

namespace Ruda.Server;

public sealed class LevelUpTrinketRequest(string trinketId) : ActionRequest
{
    public string TrinketId { get; } = trinketId;

    /// <summary>
    /// Null data gives a response around null; data of another type fails at the cast.
    /// </summary>
    protected override ActionResponse CustomCreateResponse(object? data) => new LevelUpTrinketResponse((TrinketLeveledUp?)data);
}

public sealed class EquipTrinketRequest(string trinketId, string unitId) : ActionRequest
{
    public string TrinketId { get; } = trinketId;
    public string UnitId { get; } = unitId;
}

/// <summary>
/// No unit id is needed, because the handler reads the wearer from the trinket.
/// </summary>
public sealed class UnEquipTrinketRequest(string trinketId) : ActionRequest
{
    public string TrinketId { get; } = trinketId;
}

public sealed class SellTrinketRequest(string trinketId) : ActionRequest
{
    public string TrinketId { get; } = trinketId;
}
