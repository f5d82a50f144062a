/*
 * Carries the arguments of the fight moves to their handlers; finished and lost fights also ask
 * for a save.
 */
namespace Ruda.Server;

public sealed class FightStartedRequest(int fight) : ActionRequest
{
    public int Fight { get; } = fight;
}

public sealed class FightProgressChangedRequest(double totalDamage) : ActionRequest
{
    public double TotalDamage { get; set; } = totalDamage;
}

public sealed class FinishFightRequest(int fight) : ActionRequest(saveDb: true)
{
    public int Fight { get; } = fight;

    /// <summary>
    /// The data is not used: the response takes the fight from the request, so it can be built for
    /// a refusal, where the data is null.
    /// </summary>
    protected override ActionResponse CustomCreateResponse(object? data) => new FightFinishedResponse(Fight);
}

public sealed class LostFightRequest(int fight) : ActionRequest(saveDb: true)
{
    public int Fight { get; } = fight;
}

public sealed class CancelGrindingFightRequest : ActionRequest;

public sealed class SetFightCheatRequest(int fightIndex) : ActionRequest
{
    public int FightIndex { get; } = fightIndex;
}
