/*
 * Plays 3,000 seeded random operations per run against a session on the shipped world and checks
 * what must hold after each. A refused operation must leave the profile text as it was, no
 * resource may go below zero, and a restart must load the profile just as it was saved. Operations
 * builds the list of requests, whose arguments are drawn when each one runs; the loop picks from
 * it by index and notes which indexes were accepted. The order of that list matters, because its
 * last entries are excused from ever being accepted.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;
using Ruda.Data;
using Ruda.Server;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class RandomOperationsTests : ServerTest
{
    /// <summary>
    /// The number of entries at the end of the array in Operations that may be refused throughout.
    /// It has to match the last block there: an entry appended after that block would be excused in
    /// place of the block's first one.
    /// </summary>
    private const int MayAllBeRefused = 4;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_run_of_operations_on_the_shipped_world_harms_the_profile(int seed)
    {
        var world = new WorldDeserializer().From(ShippedContent.World());
        Game.WithSession(world);
        // One Random feeds the choice of operation, the arguments, the ads and the clock, so a
        // seed repeats its run. An extra draw anywhere shifts the draws after it.
        var dice = new Random(seed);
        var ads = new SometimesReadyAds(dice);
        Game.Host.Ads = ads;
        var operations = Operations(world, dice);
        var accepted = new HashSet<int>();

        // Every block that the session takes in holds the data that its updater is for.
        var updaters = new UserUpdater(Events, Player, world, Game.Session.Helper).BlockUpdaters;
        // A set, since the same misfit may turn up on many turns; it is judged once, after the
        // loop.
        var misfits = new HashSet<string>();
        // Subscribes to the server of the current session, so the loop calls it again after its
        // restart. A block whose key has no updater is passed over, while one with null data
        // counts as a misfit, because IsInstanceOfType is false for null.
        void WatchBlocks() => Server.RequestProcessingFinished += handler => misfits.UnionWith(
            from block in handler.Context.ResponseData
            where updaters.TryGetValue(block.Key, out var updater) && !updater.GetDataType().IsInstanceOfType(block.Data)
            select $"{block.Key} holding {block.Data?.GetType().Name ?? "nothing"}");
        WatchBlocks();

        for (var turn = 1; turn <= 3000; turn++)
        {
            var index = dice.Next(operations.Length);
            // Taken before Send, because an operation works out its arguments inside that call and
            // may touch the profile while doing so.
            var before = ProfileText;
            var answer = Send(operations[index]);
            if (answer.Code == LocalServerResponseCode.Ok)
            {
                accepted.Add(index);
            }
            else
            {
                Assert.True(before == ProfileText, $"Turn {turn} changed the profile, though refused: {answer.Error}");
            }

            // The range also rules out NaN and infinity, which a plain test for negative amounts
            // would let through.
            Assert.All(Wallet.GetResourcesAsList(), held => Assert.InRange(held.Value, 0, double.MaxValue));
            // A turn takes 0 to 299 seconds, about 150 on average, so 3,000 turns span roughly
            // five days and give timers and cooldowns the time to run out.
            Game.Clock.Advance(TimeSpan.FromSeconds(dice.Next(300)));
            if (turn % 250 == 0)
            {
                // Twelve times in a run the profile is loaded afresh and must read the same. The
                // ads and the block watcher are then put in place again for the new session.
                var saved = ProfileText;
                Game.Restart();
                Game.Host.Ads = ads;
                Assert.Equal(saved, ProfileText);
                WatchBlocks();
            }
        }

        Assert.Empty(misfits);

        // Otherwise the run would prove little about the operations that were only ever refused.
        Assert.Empty(Enumerable.Range(0, operations.Length - MayAllBeRefused).Except(accepted));
    }

    /// <summary>
    /// The entries are closures that read Player and Actions when they run, so they go on working
    /// after a restart and see ids that were gained later. The world stays the one passed in.
    /// </summary>
    private Operation[] Operations(World world, Random dice)
    {
        // Gives a known value 11 times in 12 and the stranger otherwise, so that unknown ids are
        // tried as well. An empty list gives the stranger without a draw.
        T Any<T>(IEnumerable<T> known, T stranger) =>
            known.ToList() is { Count: > 0 } all && dice.Next(12) > 0 ? all[dice.Next(all.Count)] : stranger;
        string Id(IEnumerable<string> known) => Any(known, "stranger");
        string Unit() => Id(Player.Team.Units.Select(unit => unit.Id));
        string Spell() => Id(Player.Spells.EquippedSpells.Select(spell => spell.Id));
        string Trinket() => Id(Player.TrinketInventory.List.Select(trinket => trinket.Id));
        string Quest() => Id(Player.Quests.List.Select(quest => quest.QuestId));
        // Gives -1 to 5, so an impossible index comes up too. The equip entries use Any([0],
        // Slot()) + dice.Next(2), which mostly gives 0 or 1.
        int Slot() => dice.Next(-1, 6);
        int Fight() => Player.Progress.Fight;

        return
        [
            done => Actions.FightStarted(Fight(), done),
            done => Actions.FightFinished(Fight(), done),
            done => Actions.FightLost(Fight(), done),
            done => Actions.CancelGrindingFight(done),
            done => Actions.SetFightCheat(dice.Next(world.Fights.Count), done),
            done => Actions.AddCoins(world.Fights[Fight()].Reward.Gold * dice.Next(100), done),
            done => Actions.AddResources(Any(["hc", "crystals"], "prestigegem"), dice.Next(2000), done),
            done => Actions.SetUnitHP(Unit(), dice.Next(-2, 2), done),
            done => Actions.KnockOutUnit(Unit(), done),
            done => Actions.ReviveUnit(Unit(), done),
            done => Actions.RecoverUnitsHP([Unit(), Unit()], done),
            done => Actions.LevelUpUnit(Unit(), done),
            done => Actions.BuyGeneralUpgrade(Id(world.GeneralUpgrades.Take(12).Select(upgrade => upgrade.Id)), done),
            done => Actions.InvestSkillPoint(Unit(), $"Skill_{dice.Next(1, 3)}", done),
            done => Actions.UnlockUnitSlot(Slot(), done),
            done => Actions.EquipUnit(Id(Player.Team.UnlockedUnits), Any([0], Slot()) + dice.Next(2), done),
            done => Actions.UseSpell(Spell(), dice.Next(3), dice.Next(-1, 5), done),
            done => Actions.LevelUpSpell(Spell(), done),
            done => Actions.SelectSpell(Spell(), done),
            done => Actions.UnlockSpellSlot(Slot(), done),
            done => Actions.EquipSpell(Id(world.SliderSpells.Keys), Any([0], Slot()) + dice.Next(2), done),
            done => Actions.EquipTrinket(Trinket(), Id(world.Units.Keys), done),
            done => Actions.UnEquipTrinket(Trinket(), done),
            done => Actions.LevelUpTrinket(Trinket(), done),
            done => Actions.SellTrinket(Trinket(), done),
            done => Actions.ReturnFromRuda(TimeUtils.CreateTimeStamp(), dice.Next(20_000_000), done),
            done => Actions.FinishTimer(Id(Player.Timers.Keys), done),
            SeldomPrestige,
            done => Actions.BuyPrestigeUpgrade(Id(world.PrestigeUpgrades.Select(upgrade => upgrade.Id)), done),
            done => Actions.UpdateQuestProgress(Quest(), dice.Next(8), 3, done),
            done => Actions.ClaimQuest(Quest(), done),
            done => Actions.CollectFairy(Id(world.Fairies.Keys), done),
            done => Actions.ConfirmMessage(Id(Player.Messages.List.Select(message => message.Id)), done),
            done => Actions.BuyShopProduct(Id(world.ShopProductCatalogue.Keys), done),
            done => Actions.BuyShopProduct(Id(world.Chests.Keys), done),
            done => Actions.BuyIapProduct(Id(world.IapProductCatalogue.Keys), new StoreProduct("pack"), done),
            done => Actions.WatchAddProduct(Id(world.AdsProductCatalogue.Keys), done),
            done => Actions.AddTutorialPotion(Id(world.ShopProductCatalogue.Keys), 1, done),
            done => Actions.FightProgressChanged(dice.NextDouble() * 1000, done),
            done => Actions.ConfirmFairy(Id(Player.FairyGeneratedRewards.Keys), succ: dice.Next(2) == 0, done),
            done => Actions.ChangeUserName($"Player {dice.Next(10)}", done),
            done => Actions.UpdateServiceData(Player.ServiceData, done),
            done => Actions.UpdateData(Player.Timers, Player.Timers.GetType(), done),
            done => Actions.UpdateData(RefilledMana(), typeof(Mana), done),
            SeldomReset,

            // The shipped world has no hero upgrades and no tutorial, the server takes no team, and the quest observer mostly picks
            // a quest before the player can: these may well be refused throughout.
            done => Actions.BuyUnitUpgrade(UnitUpgrade(Unit(), out var unitId), unitId, done),
            done => Actions.SetNextTutorialStep(done),
            done => Actions.UpdateData(Player.Team, typeof(Team), done),
            done => Actions.PickNextQuest(done),
        ];

        // As the developers' command does: the session's own record, which it shares with the server.
        Mana RefilledMana()
        {
            // The record is changed before the request goes out, so a refusal would fail the check
            // for an unchanged profile. This entry relies on the server accepting Mana.
            Player.Mana.Value = dice.Next(100);
            Player.Mana.LastTimeStamp = TimeUtils.CreateTimeStamp();
            return Player.Mana;
        }

        string UnitUpgrade(string unit, out string sameUnit)
        {
            // Hands the drawn hero back, so that the request names the one whose upgrades were
            // searched; a second call to Unit might draw another. A hero without a chain gives an
            // empty list and therefore the stranger.
            sameUnit = unit;
            return Id(world.UnitsUpgradesChain.GetValueOrDefault(unit)?.Select(upgrade => upgrade.Upgrade) ?? []);
        }

        // Often, it would keep the player at the first fights. The game starts again after it, as the options window has it do.
        void SeldomReset(Action<ActionResponse> done)
        {
            // One time in 30 on average; the other times a fight is finished, which moves the
            // player on.
            if (dice.Next(30) == 0)
            {
                // The answer arrives inside this call, so the restart does not cut the request
                // short.
                Actions.ResetGame(done);
                var ads = Game.Host.Ads;
                Game.Restart();
                Game.Host.Ads = ads;
            }
            else
            {
                Actions.FightFinished(Fight(), done);
            }
        }

        // As often as the others, it would leave the team no time to grow.
        void SeldomPrestige(Action<ActionResponse> done)
        {
            if (dice.Next(12) == 0)
            {
                Actions.Prestige(doubled: dice.Next(2) == 0, done);
            }
            else
            {
                Actions.StartGame(done);
            }
        }
    }

    /// <summary>
    /// Shares the dice of the run, so each IsReady uses up a draw and the seed also settles when an
    /// ad is there. Show calls closed before it returns, because Send expects the answer within the
    /// call.
    /// </summary>
    private sealed class SometimesReadyAds(Random dice) : IRewardedAds
    {
        public void Initialize(string gameId, bool testMode) { }

        public bool IsReady(string? placement = null) => dice.Next(2) == 0;

        public void Show(string? placement, Action<AdOutcome> closed) => closed(AdOutcome.Finished);
    }
}
