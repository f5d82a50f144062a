/*
 * Turns definitions and evaluated numbers into entities by giving each its set of components.
 * Heroes get attack and hit point components tied to their profile unit, while enemies get numbers
 * worked out from the fight once, when they are built. A spell gets one effect amount and either
 * an attack or a heal that uses it. Heroes also pass through the skill and trinket factories,
 * after their own components are on. The factory keeps no list of what it builds; UnitManager
 * stores the units and announces them.
 */
using System.Globalization;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>Builds the entities of heroes, enemies, fairies and cast spells from their definitions.</summary>
public sealed class BattleFactory(World world, Player player, Helper helper, SkillFactory skillFactory, TrinketFactory trinketFactory)
{
    /// <summary>
    /// Dummies have numbers as ids, so this word cannot clash with one of theirs.
    /// </summary>
    private const string BossId = "Boss";
    private const float BossStartPosition = 5.14f;

    /// <param name="unlocked">The hero joins a running battle, and is spared for its first moments.</param>
    public RuntimeUnit CreatePlayerUnit(UnitInstance unit, bool unlocked)
    {
        var definition = unit.Definition;
        var hero = new RuntimePlayerUnit(player) { Id = unit.Id, Side = UnitSide.Player };
        // The index comes from the unlock order, and GetContiguousAlly measures by it: a hero's
        // neighbours are those unlocked just before and after it, not those drawn beside it.
        EntitySystem.AddComponents(
            hero,
            new PlayerAttackValueResolverComponent(unit, helper.Evaluator),
            new PlayerHPComponent(unit, helper.Evaluator),
            new AttackingComponent(definition.AttackInterval, definition.AttackAnimationDelay)
            {
                TargetingType = definition.Targeting,
                TargetingParam = definition.TargetingParam,
            },
            new TargetableComponent(),
            new ElementComponent(definition.Element),
            new IndexComponent(unit.UnlockOrder),
            new AttackCounterComponent(),
            new PositionComponent());
        if (unlocked)
        {
            // StatusSystem tracks this component and ends it when its Tick reports so, so nothing
            // here has to take the protection off again.
            EntitySystem.AddComponent(hero, new InvicibilityComponent { Timer = world.Settings.UnitReviveInvulnerability });
        }

        foreach (var skill in unit.Skills)
        {
            // A skill at upgrade 0 is left out; UnitManager.SkillAdded can create it later in the
            // battle.
            if (skill.Upgrade > 0)
            {
                skillFactory.CreateSkill(skill, hero);
            }
        }

        trinketFactory.InitTrinkets(unit.Id, hero);
        return hero;
    }

    /// <summary>
    /// Needs a fight with a boss visual, which UnitManager checks before it calls. The boss carries
    /// a preset slot and its own start position, while dummies are given only a start position.
    /// </summary>
    public RuntimeUnit CreateBoss(Fight fight)
    {
        var visual = fight.BossVisual;
        var definition = world.Enemies[visual];
        var boss = new RuntimeEnemyUnit { Id = BossId, Side = UnitSide.Enemy, Boss = true, Visual = visual, Definition = definition };
        var hp = Evaluate(EvaluatedType.EnemyHp, fight);
        // The attack resolver takes damage per hit, so the rate is multiplied by the interval: 50
        // per second at an interval of 1.5 makes 75. No TargetableComponent is added here, so
        // GetTargets cannot pick the boss until it has one.
        EntitySystem.AddComponents(
            boss,
            new DirectAttackValueResolverComponent(Evaluate(EvaluatedType.EnemyDps, fight) * definition.AttackInterval),
            new BossComponent(),
            new EnemyHPComponent(hp, hp),
            CreateEnemyAttack(definition),
            new SpawnComponent(),
            new SpawnDataComponent { SpawnIndex = SpawnSystem.BossSlot, UsePresetIndex = true, InitialPosition = BossStartPosition },
            new AttackCounterComponent(),
            new ElementComponent(definition.Element),
            new PositionComponent());
        return boss;
    }

    /// <summary>The dummies share the fight's hit points and damage by their relative weights.</summary>
    /// <param name="index">The number that the first dummy gets as its id.</param>
    public List<RuntimeUnit> CreateDummies(Fight fight, int index)
    {
        var dummies = new List<RuntimeEnemyUnit>();
        double hpWeights = 0;
        double dpsWeights = 0;
        // The first pass draws the whole wave and sums the weights; no share can be worked out
        // before the last enemy is known. The same enemy may be drawn more than once, and its
        // weight then counts each time.
        for (var i = 0; i < fight.DummyCount; i++)
        {
            var visual = DrawEnemyId(fight);
            var definition = world.Enemies[visual];
            dummies.Add(new RuntimeEnemyUnit { Id = (index + i).ToString(CultureInfo.InvariantCulture), Side = UnitSide.Enemy, Visual = visual, Definition = definition });
            hpWeights += definition.RelativeHP;
            dpsWeights += definition.RelativeDPS;
        }

        var hp = Evaluate(EvaluatedType.EnemyHp, fight);
        var dps = Evaluate(EvaluatedType.EnemyDps, fight);
        foreach (var dummy in dummies)
        {
            var definition = dummy.Definition;
            // With 1000 hit points for the fight and weights of 1, 1 and 3, the dummies get 200,
            // 200 and 600.
            var share = hp * Share(definition.RelativeHP, hpWeights);
            // The dummy's share of the damage rate becomes damage per hit: 100 for the fight, a
            // weight of 1 out of 4 and an interval of 2 give 25 per second and 50 per hit. The hit
            // point share is passed twice, as for the boss.
            EntitySystem.AddComponents(
                dummy,
                new DirectAttackValueResolverComponent(dps * Share(definition.RelativeDPS, dpsWeights) * definition.AttackInterval),
                new SpawnComponent(),
                new SpawnDataComponent { InitialPosition = SpawnSystem.SpawnPosition },
                CreateEnemyAttack(definition),
                new EnemyHPComponent(share, share),
                new AttackCounterComponent(),
                new PositionComponent(),
                new ElementComponent(definition.Element));
        }

        // Copied, because a list of RuntimeEnemyUnit does not convert to a list of its base type.
        // The narrower list is what lets the second pass read Definition.
        return [.. dummies];
    }

    public List<BattleEntity> CreateFairies()
    {
        var fairies = new List<BattleEntity>();
        foreach (var (id, definition) in world.Fairies)
        {
            // Gets no side and no TargetableComponent here, so a fairy is not set up as a target.
            var fairy = new BattleEntity(BattleEntityType.Fairy) { Id = id };
            EntitySystem.AddComponent(fairy, new FairyComponent(definition));
            fairies.Add(fairy);
        }

        return fairies;
    }

    public SpellEntity CreateSpellEntity(SpellInstance spell, SpellPower power, Vector2 position)
    {
        var definition = spell.Definition;
        var entity = new SpellEntity(definition) { Id = spell.Id, Side = UnitSide.Player };
        // The power level indexes PowerList directly and must lie within it. An amount of 200 and
        // an entry of 1.5 give 300.
        var effect = helper.GetSpellEffectAmount(spell) * definition.PowerList[power.Level];
        switch (definition.Type)
        {
            case "Attack":
                var attack = new AttackingComponent(attackInterval: 0f, attackAnimationDelay: 0f)
                {
                    TargetingType = definition.Targeting,
                    TargetingParam = definition.TargetingParam,
                    DivideDamageBetweenTargets = false,
                };
                // The effect is already the whole hit. Multiplying it by the interval, as for
                // enemies, would make it 0 here.
                EntitySystem.AddComponents(entity, new DirectAttackValueResolverComponent(effect), new AttackCounterComponent(), attack);
                break;
            case "Heal":
                var heal = new HealComponent(healInterval: 0f, effect, timeToHeal: 0f)
                {
                    TargetingSide = UnitSide.Player,
                    TargetingType = definition.Targeting,
                    TargetingParam = definition.TargetingParam,
                };
                EntitySystem.AddComponents(entity, new IgnoreInvisibleComponent(), new AttackCounterComponent(), heal);
                break;
            default:
                Invariant.Broken($"Spell entity of type {definition.Type} is not supported");
                break;
        }

        // Shared by both kinds of spell. The cast point becomes the entity's position, from which
        // the Nearest rule measures.
        EntitySystem.AddComponents(
            entity,
            new SpellComponent(spell.Id, power.Level),
            new AutoDestructibleComponent(),
            new ElementComponent(definition.Element),
            new PositionComponent { Position = position });
        return entity;
    }

    // Enemies walk in before they fight: the slot they reach switches the attack on.
    private static AttackingComponent CreateEnemyAttack(EnemyDefinition definition) =>
        new(definition.AttackInterval, definition.AttackAnimationDelay)
        {
            Enabled = false,
            TargetingType = definition.Targeting,
            TargetingParam = definition.TargetingParam,
        };

    // A wave of harmless enemies has no weight to share out, and NaN damage would end up in the save.
    private static double Share(int weight, double sum) => sum > 0 ? weight / sum : 0;

    private string DrawEnemyId(Fight fight)
    {
        // One drawn index serves two lists, so the rates and the visuals must run in the same
        // order. The checks below name the bad entry here, before CreateDummies looks the id up in
        // the world.
        var position = RandomGenerator.RandomIndexFromProbabilities(fight.DummyDropRateList);
        var id = fight.DummyVisualList[position];
        if (string.IsNullOrEmpty(id))
        {
            Invariant.Broken($"Dummy visual list contains empty enemyId at index {position}");
        }
        else if (!world.Enemies.ContainsKey(id))
        {
            Invariant.Broken($"No enemy definiton with id {id} exists, fight {player.Progress.Fight}");
        }

        return id;
    }

    private double Evaluate(EvaluatedType type, Fight fight) => helper.Evaluator.GetValue(type, new FightParam(fight));
}
