/*
 * Holds the units of both sides and passes changes in the profile on to the heroes in battle.
 * StartNewBattle builds the heroes and fairies, and CreateUnitsForFight then replaces the enemies
 * for each fight it is given. New units go through Add, which lists and announces them. The
 * handlers for skills and trinkets look the hero up with FindHero and do nothing if it returns
 * null.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>Keeps the heroes and enemies of a battle, and carries the player's purchases over to them.</summary>
public sealed class UnitManager
{
    private readonly BattleContext context;
    /// <summary>
    /// Counts the bosses made since the battle began and serves as the first dummy's id. After one
    /// boss, a wave of three gets 1, 2 and 3. Dummies do not advance it, so ids are distinct within
    /// a fight but come back in later ones.
    /// </summary>
    private int enemyUnitIndex;

    public UnitManager(BattleContext context)
    {
        this.context = context;
        // Both factories come before BattleFactory, which takes them in. The same instances later
        // serve the skills and trinkets gained during battle.
        SkillFactory = new SkillFactory(context.Battle.Actions);
        TrinketFactory = new TrinketFactory(context.World, context.Player, context.Helper);
        BattleFactory = new BattleFactory(context.World, context.Player, context.Helper, SkillFactory, TrinketFactory);
    }

    public BattleFactory BattleFactory { get; }

    public SkillFactory SkillFactory { get; }

    public TrinketFactory TrinketFactory { get; }

    public List<RuntimeUnit> PlayerUnits { get; } = [];

    /// <summary>The boss first, then the dummies, also those that still wait for a slot.</summary>
    public List<RuntimeUnit> EnemyUnits { get; } = [];

    public void StartNewBattle()
    {
        enemyUnitIndex = 0;
        PlayerUnits.Clear();
        foreach (var unit in context.Player.Team.Units)
        {
            Add(PlayerUnits, BattleFactory.CreatePlayerUnit(unit, unlocked: false));
        }

        foreach (var fairy in BattleFactory.CreateFairies())
        {
            if (EntitySystem.GetRequiredComponent<FairyComponent>(fairy) is { } activator)
            {
                context.Battle.Actions.CallFairyCreated(fairy, activator);
            }
        }
    }

    public void CreateUnitsForFight(Fight fight)
    {
        // Walks a copy: RemoveEntity in this class takes units out of EnemyUnits, and a list that
        // changes during its own foreach throws.
        foreach (var enemy in EnemyUnits.ToArray())
        {
            EntitySystem.RemoveEntity(enemy);
        }

        EnemyUnits.Clear();

        if (!string.IsNullOrEmpty(fight.BossVisual))
        {
            enemyUnitIndex++;
            Add(EnemyUnits, BattleFactory.CreateBoss(fight));
        }

        foreach (var dummy in BattleFactory.CreateDummies(fight, enemyUnitIndex))
        {
            Add(EnemyUnits, dummy);
        }
    }

    public void RemoveEntity(BattleEntity entity)
    {
        // Remove returns false for a unit that is no enemy, and only then are the heroes searched.
        // Spells and fairies are not RuntimeUnits and pass through untouched.
        if (entity is RuntimeUnit unit && !EnemyUnits.Remove(unit))
        {
            PlayerUnits.Remove(unit);
        }
    }

    public void CastSpell(string spellId, SpellPower power, Vector2 position) =>
        BattleFactory.CreateSpellEntity(context.Helper.GetRequiredPlayerSpell(spellId), power, position);

    public void HandleUnitAdded(UnitInstance instance) => Add(PlayerUnits, BattleFactory.CreatePlayerUnit(instance, unlocked: true));

    public void SkillAdded(SkillUpgradedArgs args)
    {
        // The event names a position, not a skill, so the skill itself is looked up by hero and
        // position.
        if (FindHero(args.UnitId) is { } hero && context.Helper.Skills.GetUnitSkillByPosition(hero.Id, args.SkillPositionId) is { } skill)
        {
            SkillFactory.CreateSkill(skill, hero);
        }
    }

    public void TrinketUnequipped(TrinketUnEquippedArgs args)
    {
        if (FindHero(args.UnitId) is { } hero)
        {
            TrinketFactory.UnEquipTrinket(args.TrinketId, args.UnitId, hero);
        }
    }

    public void TrinketEquipped(TrinketEquippedArgs args)
    {
        if (FindHero(args.UnitId) is { } hero)
        {
            TrinketFactory.EquipTrinket(args.TrinketId, hero);
        }
    }

    public void TrinketLeveledUp(TrinketLeveledUpArgs args)
    {
        // A level that unlocks no new buff needs no work here.
        if (args.Result is { Succ: true, NewBuffUnlocked: true } result && FindHero(result.UnitId) is { } hero)
        {
            TrinketFactory.InitTrinket(result.TrinketId, hero);
        }
    }

    /// <summary>
    /// A hero who has left the team has a null UnitInstance and is not found, even while still
    /// listed. A hero who joins later gets its skills and trinkets from CreatePlayerUnit instead.
    /// </summary>
    private RuntimeUnit? FindHero(string? unitId) =>
        PlayerUnits.Find(unit => unit.Id == unitId && unit is RuntimePlayerUnit { UnitInstance: not null });

    private void Add(List<RuntimeUnit> units, RuntimeUnit unit)
    {
        // Listed before it is announced, so that a handler searching the lists already finds the
        // unit.
        units.Add(unit);
        context.Battle.Actions.CallUnitCreated(unit);
    }
}
