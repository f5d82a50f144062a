namespace Ruda.Battle;

/// <summary>Tests the condition of a skill action or a buff on one entity.</summary>
public static class Conditioner
{
    private static readonly Dictionary<BattleCondition, ConditionResolver> resolvers = new()
    {
        [BattleCondition.AlwaysTrue] = new AlwaysTrue(),
        [BattleCondition.HpLess] = new HpLessThanResolver(),
        [BattleCondition.ExistDamageBuff] = new ExistDamageBuff(),
        [BattleCondition.ExistComponent] = new ExistComponent(),
        [BattleCondition.IsStunnedOrPoisoned] = new IsStunnedOrPoisoned(),
        [BattleCondition.IsPoisoned] = new IsPoisoned(),
        [BattleCondition.IsElement] = new IsElement(),
        [BattleCondition.IsStunned] = new IsStunned(),
    };

    /// <summary>Stands in for a missing entity. Like a removed one it has no components, so whatever asks about it fails.</summary>
    private static readonly BattleEntity nobody = new();

    public static bool Resolve(BattleEntity? entity, BattleCondition condition, double value, string? stringValue) =>
        !resolvers.TryGetValue(condition, out var resolver) || resolver.Passed(entity ?? nobody, value, stringValue ?? "");
}
