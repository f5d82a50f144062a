/*
 * Pins down how buffs stack, run out, get prolonged and change gold, health and damage, including
 * those that trinkets bring. The tests set up the arena of BattleTest, give the first hero skills
 * or equipment, and move time on by hand. Perform includes the tick in which its actions happen,
 * whereas a skill given by Learn waits for its trigger in later ticks. Expected values follow from
 * the arena's round numbers, such as 10 attack for Brannock and his enemies.
 */
using Lanternfall.Workbench;
using Ruda.Battle;
using Ruda.Data;
using SkillAction = Ruda.Data.SkillDefinition.SkillAction;
using static System.FormattableString;

namespace Lanternfall.Game.Tests;

public sealed class BuffTests : BattleTest
{
    /// <summary>
    /// Makes a new definition at each read, as Learn writes the actions into the one it is given.
    /// </summary>
    private static SkillDefinition EverySecond => new() { LoopingEnabled = true, LoopingType = "Time", LoopingCounter = 1 };

    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 50)]
    public void Buffs_stack_unless_unique_and_only_the_passing_ones_are_reported(bool unique, double balance)
    {
        StartArena();
        Buff(Hero, BuffComponent.Type.Damage, 7);
        Learn(EverySecond, new SkillAction { Type = "Buff", Subtype = "Damage", ActionValue = 50, Duration = 9, Unique = unique });
        List<BattleEvents.BuffStateUpdateArgs> reports = [];
        Events.BuffStateUpdate += reports.Add;
        // The loop fires at 1, 2 and 3 seconds, and a duration of 9 lets none lapse: 3 x 50 = 150,
        // or 50 if unique. The lasting buff of 7 would make it 157 if it were reported.
        Run(3.75);
        Assert.Equal(balance, reports.Last(report => report is { UnitId: "Brannock", BuffName: "Damage" }).BuffBalance);
    }

    [Fact]
    public void A_buff_given_to_a_fallen_hero_is_held_but_not_shown()
    {
        StartArena();
        List<string> shown = [];
        Events.BuffAdded += args => shown.Add(Invariant($"{args.Entity.Id} {args.Type} {args.BuffValue}"));
        Learn(On("Hit", Hero.Id), new SkillAction { Type = "Buff", Subtype = "CriticalDamage", ActionValue = 5, UseTarget1FromTrigger = true });
        Attack(Enemy);
        Tick();
        // With 5 hit points left, the enemy's next hit of 10 kills. The hit still triggers the
        // skill, so the hero holds two buffs though only the first was announced.
        SetHp(Hero, 5);
        Attack(Enemy);
        Tick();
        Assert.Equal(["Brannock CriticalDamage 5"], shown);
        Assert.Equal(2, Hero.Buffs.Count(buff => buff.BuffType == BuffComponent.Type.CriticalDamage));
    }

    [Fact]
    public void A_counted_buff_is_used_up_even_by_attacks_that_fail_its_condition()
    {
        StartArena();
        Perform(new SkillAction
        {
            Type = "Buff",
            Subtype = "Damage",
            ActionValue = 100,
            UsageCounter = 2,
            Condition = "IsStunned",
            ConditionTarget = "Target",
        });
        Attack(Hero);
        new StunComponent { Timer = 9 }.GiveTo(Enemy);
        Attack(Hero);
        Attack(Hero);
        // The first hit finds no stunned target and deals 10, yet takes one of the two uses. The
        // second is doubled to 20 and takes the last, so the third deals 10 although the stun
        // still holds.
        Assert.Equal([10, 20, 10], Hits.Select(hit => hit.Damage));
    }

    [Fact]
    public void Prolonging_adds_whole_seconds_or_uses_to_the_buffs_of_one_tag()
    {
        StartArena();
        Perform(
            new() { Type = "Buff", Subtype = "Damage", Duration = 1, OriginalOwner = "Rage" },
            new() { Type = "Buff", Subtype = "Damage", UsageCounter = 1, OriginalOwner = "Rage" },
            new() { Type = "Buff", Subtype = "Damage", Duration = 1, OriginalOwner = "Other" },
            new()
            {
                Type = "IncreaseBuffDuration",
                Subtype = "Damage",
                ActionValue = 2.7,
                Condition = "BuffHasOriginalOwner",
                ConditionStringValue = "Rage",
            });
        // The 2.7 counts as 2: the timed "Rage" buff goes from 1 to 3 seconds, the counted one
        // from 1 to 3 uses, and "Other" ends after its single second. One tick short of 3 seconds
        // both "Rage" buffs remain; the next tick leaves the counted one.
        Run(3 - Step);
        Assert.Equal([0, 3], Hero.Buffs.Select(buff => buff.UsageCounter));
        Tick();
        Assert.Single(Hero.Buffs);
    }

    [Theory]
    [InlineData(100, 25, 100)]
    [InlineData(40, 50, 200)]
    public void Reward_and_total_buffs_may_depend_on_their_owners_health(double hp, double gold, double total)
    {
        static SkillAction WhenHurt(string type) =>
            new() { Type = "Buff", Subtype = type, ActionValue = 100, Condition = "HpLess", ConditionValue = 50 };

        StartArena();
        SetHp(Hero, hp);
        // The enemy's death is set before Perform, so the kill is paid in the same tick that gives
        // the buffs. At 100 hit points the condition fails and the plain 25 is paid; at 40 both
        // gold and total health double.
        SetHp(Enemy, 0);
        Perform(WhenHurt("Reward"), WhenHurt("TotalHp"));
        Assert.Equal((gold, total), (Gold, BuffUtils.GetTotalHpAfterApplyingBuff(Hero)));
    }

    [Fact]
    public void A_last_use_of_a_reward_buff_raises_every_kill_of_its_tick_but_no_skill_gold()
    {
        StartArena();
        List<string> paid = [];
        Events.ExtraRewardGenerated += args => paid.Add(Invariant($"{args.SkilledEntity.Id} {args.Gold} {Gold}"));
        Events.RewardDropped += args => paid.Add(Invariant($"{args.Entity.Side} {args.Reward} {Gold}"));
        Perform(new SkillAction { Type = "Buff", Subtype = "Reward", ActionValue = 100, UsageCounter = 1 });
        Learn(new SkillDefinition(), new SkillAction { Type = "Reward", Subtype = "Enemy", ActionValue = 50 });
        // Taken before the others die, so that it doesn't depend on how the list changes.
        var later = Enemies[2];
        SetHp(Enemies[0], 0);
        SetHp(Enemies[1], 0);
        Tick();
        SetHp(later, 0);
        Tick();

        // Each payment has reached the account before it is announced.
        Assert.Equal(["Brannock 12.5 12.5", "Enemy 50 62.5", "Enemy 50 112.5", "Enemy 25 137.5"], paid);
        Assert.Equal(
            [("skill", 12.5), ("killed_dummy", 50), ("killed_dummy", 50), ("killed_dummy", 25)], Host.GoldReports);
    }

    [Fact]
    public void Trinket_buffs_and_set_bonuses_follow_what_is_worn()
    {
        StartArena(
            player: player =>
            {
                player.Wallet.Crystals = 1000;
                Array.ForEach(Enum.GetValues<TrinketShape>(), shape => player.AddTrinket(shape));
            },
            world: world => world.TrinketBuffs.List[0].Type = TrinketBuff.DodgeChance);
        string Worn() => string.Join(", ", Hero.Buffs.Select(buff => Invariant($"{buff.BuffType} {buff.Value}")));

        Player.TrinketInventory.List.ForEach(trinket => Actions.EquipTrinket(trinket.Id, Hero.Id));
        Actions.LevelUpTrinket("trinket1");
        // The buffs are the first trinket's dodge and the two bonuses of the set. Taking that
        // trinket off removes its dodge and the bonus of 3, while the remaining pieces still earn
        // the bonus of 2.
        Assert.Equal("Dodge 2.25, DamageMultiplied 2, DamageMultiplied 3", Worn());
        Actions.UnEquipTrinket("trinket1");
        Assert.Equal("DamageMultiplied 2", Worn());
    }

    [Fact]
    public void A_set_whose_first_bonus_is_no_battle_buff_does_not_double_its_second()
    {
        StartArena(
            player: player => player.Player.Team.PersistentUnitsData[FixtureWorld.Brannock].TrinketBonuses["Ember"] = 2,
            world: world => world.TrinketSets.Sets[0].XSetList[0].Type = TrinketBuff.StageGold);
        var bonuses = new Dictionary<string, int> { ["Ember"] = 2 };
        Battle.UnitManager.TrinketFactory.InitTrinketSets(Hero, bonuses);
        // Repeats the call with equal input: the one battle buff, worth 3, must be there once and
        // not pile up.
        Battle.UnitManager.TrinketFactory.InitTrinketSets(Hero, bonuses);
        Assert.Equal(3, Assert.Single(Hero.Buffs).Value);
    }
}
