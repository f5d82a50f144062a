using Lanternfall.Engine;
using Lanternfall.Engine.Platform;
using Ruda;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Shop;
using Ruda.User;

namespace Lanternfall.Workbench;

/// <summary>
/// A sensible free player with quick hands: buys what gives the most damage for its gold, keeps a healer and tries every other hero
/// before it settles on those that did most, casts, fires skills, taps every moth, claims quests and gifts, opens chests, drinks its
/// potions when it is stuck, wears and levels trinkets, retries lost bosses and rekindles at a wall. It buys nothing with money and
/// watches no ads.
/// </summary>
/// <param name="leaveOut">A hero that the player never takes into the team.</param>
public sealed class ScriptedPlayer(GameDriver game, string? leaveOut = null)
{
    private const int ThinkEvery = GameDriver.FramesPerSecond / 2;

    // Fights a hero plays before the player judges it by its numbers.
    private const int TrialFights = 150;
    private const string KeptType = "Healer";

    // A rekindling is worthwhile when it pays this share of what all the ones before paid, and the run got further than the last.
    private const double WorthwhileEmbers = 0.5;

    // A wall: no new fight for this long. A player keeps trying for longer when the rekindling is not worthwhile yet, and longer
    // still while the run is short of the last one: rekindling then only starts a run that falls back too.
    private static readonly TimeSpan WallTime = TimeSpan.FromMinutes(6);
    private static readonly TimeSpan LongWallTime = TimeSpan.FromMinutes(45);
    private static readonly TimeSpan ShortRunWallTime = TimeSpan.FromHours(2);

    // A boss that holds a short run up is waited out; a team that wins nothing for this long gives up, well before a stall.
    private static readonly TimeSpan ShortRunNoWinTime = TimeSpan.FromMinutes(25);

    private static readonly TimeSpan RetryBossAfter = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan StuckTime = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan StallTime = TimeSpan.FromMinutes(40);

    private readonly PaceReport report = new();
    private readonly ScriptedHost host = new();
    private readonly HeroTally tally = new();
    private readonly List<ISkillActivator> skillButtons = [];
    private readonly List<(IFairyActivator Moth, TimeSpan At)> moths = [];
    private readonly List<TimeSpan> runStarts = [TimeSpan.Zero];

    private Battle battle = null!;
    private QuestSystem? quests;
    private TimerSystem? timers;
    private TimeSpan now;
    private TimeSpan lastNewFight;
    private TimeSpan lastWin;
    private TimeSpan bossLostAt = TimeSpan.MinValue;
    private int firstWallStage = -1;
    private int runBest;
    private List<string>? settled;

    // What the rekindlings so far have paid, before any bonus.
    private double embersBefore;

    private Session Session => game.Session;
    private Player Player => Session.Player;
    private World World => Session.World;
    private Helper Helper => Session.Helper;
    private ISessionActions Actions => Session.Actions;
    private Resources Wallet => Player.Account.Resources;
    private int Stage => World.Fights[Player.Progress.Fight].Stage;
    private int RunTopStage => World.Fights[runBest].Stage;
    private string TeamNames => string.Join(",", Player.Team.Units.ConvertAll(hero => $"{hero.Id}:{hero.Level}"));

    public PaceReport Play(TimeSpan length)
    {
        var frames = (long)(length.TotalSeconds * GameDriver.FramesPerSecond);
        try
        {
            Enter();
            runBest = Player.Progress.Fight;
            for (long frame = 0; frame < frames; frame++)
            {
                Frame();
                if (frame % ThinkEvery == 0)
                {
                    Think();
                }

                // The game is done: what follows is the same last fight for ever.
                if (report.LadderEndHours >= 0)
                {
                    break;
                }

                if (now - lastWin > StallTime)
                {
                    report.Failure = $"stalled at fight {Player.Progress.Fight} after {now.TotalMinutes:0} minutes";
                    break;
                }
            }
        }
        catch (Exception fault)
        {
            report.Failure = $"{fault.GetType().Name}: {fault.Message}";
        }

        battle.Quit();
        quests?.Release();
        report.Played = now;
        report.AddRun(RunTopStage, runBest);
        report.RunTeams.Add(TeamNames);
        report.TopStage = World.Fights[Player.Progress.MaxFight].Stage;
        report.Heroes = tally;
        report.LastFight = World.Fights.Count - 1;
        report.CheckFinite(Player);
        report.Errors = game.Logged.Count(entry => entry.Exception is not null || entry.Level == LogLevel.Error);
        if (report.Errors > 0 && report.Failure is null)
        {
            report.Failure = $"{report.Errors} errors logged, the first: {game.Logged.First(entry => entry.Level == LogLevel.Error).Message}";
        }

        return report;
    }

    // As the battle state does, which runs the battle on game time: a hyper potion speeds it up.
    private void Frame()
    {
        host.NextFrame();
        game.Step();
        battle.Update(Time.Delta, Time.RealDelta);
        now += TimeSpan.FromTicks(TimeSpan.TicksPerSecond / GameDriver.FramesPerSecond);
        foreach (var (moth, at) in moths.FindAll(entry => entry.At <= now))
        {
            moth.ActivateFairy();
        }

        moths.RemoveAll(entry => entry.At <= now);
    }

    // As the battle state does: every run, restart and rekindling makes a new battle on the same session.
    private void Enter()
    {
        skillButtons.Clear();
        moths.Clear();
        battle = game.StartHeadlessBattle(host, events =>
        {
            events.SkillActivatorCreated += args => skillButtons.Add(args.SkillActivator);
            events.FairyActivated += args => moths.Add(((IFairyActivator)args.BattleEntity.GetComponent<FairyComponent>()!, now + TimeSpan.FromSeconds(1.5)));
            events.FightFinished += OnFightWon;
            events.FightLost += _ => bossLostAt = now;
            events.BattleFinished += () => report.EndDialogs++;
            events.UnitHit += args => tally.Hit(args.Attacker, args.Target, args.Damage);
            events.ExtraRewardGenerated += args => tally.Gold(args.SkilledEntity, args.Gold);
            events.RewardDropped += args => tally.Gold(null, args.Reward);
            events.PlayerUnitKnockedOut += tally.Fell;
            events.FightStarted += args => tally.FightStarted(args.BossHp, now.TotalSeconds);
            events.EntityHealed += args => tally.Healed(args.Healer, args.HPGained);
        });
        quests = new QuestSystem();
        quests.Init(Player, World, battle.Actions, Session.Events, Actions, Helper);

        // The timers hear of a new one through the session's events, which leaving cleared: unheard, a fallen hero never stands
        // up again and a potion never runs out.
        if (timers is null)
        {
            timers = game.RunTimers();
        }
        else
        {
            timers.Activate(Session.Idler.TimeInLastSuspend);
        }

        lastWin = now;
    }

    private void Leave()
    {
        battle.Quit();
        quests?.Release();
        quests = null;
        timers?.Deactivate();
        Session.Events.Clear();
    }

    private void OnFightWon(BattleEvents.FightFinishedArgs args)
    {
        lastWin = now;
        tally.FightOver(Player.Team.Units.ConvertAll(hero => hero.Id), args.Fight.FightType != FightType.Normal, now.TotalSeconds);
        if (args.Fight.FightType != FightType.Normal && report.FirstBossSeconds < 0)
        {
            report.FirstBossSeconds = now.TotalSeconds;
        }

        if (args.FightIndex == World.Fights.Count - 1 && report.LadderEndHours < 0)
        {
            report.LadderEndHours = now.TotalHours;
        }

        // The server has moved on already: its handler comes first.
        if (Player.Progress.Fight > runBest)
        {
            (runBest, lastNewFight) = (Player.Progress.Fight, now);
        }

        if (report.Prestiges == 1 && report.RegainWallRatio < 0 && firstWallStage >= 0 && Stage >= firstWallStage)
        {
            report.RegainWallRatio = (now - runStarts[1]).TotalSeconds / runStarts[1].TotalSeconds;
        }
    }

    private void Think()
    {
        ConfirmMessages();
        ClaimQuests();
        FillTeam();
        FireSkills();
        UseInventory();
        Cast();
        InvestSkillPoints();
        Spend();
        WearTrinkets();
        RetryBoss();
        Rekindle();
    }

    // Gifts, quest chests, chests and time skips all wait in the messages.
    private void ConfirmMessages()
    {
        foreach (var id in Player.Messages.List.ConvertAll(message => message.Id))
        {
            Actions.ConfirmMessage(id);
        }
    }

    private void ClaimQuests()
    {
        foreach (var quest in Player.Quests.List.FindAll(quest => quest.Counter >= quest.Total))
        {
            Actions.ClaimQuest(quest.QuestId);
        }

        if (Player.Quests.List.Count == 0 && Helper.Quests.GetAvailableQuestCounter() > 0)
        {
            Actions.PickNextQuest();
        }
    }

    private void FillTeam()
    {
        foreach (var slot in World.UnitSlots)
        {
            var owned = Player.Team.Slots[slot.Index];
            if (!owned.Unlocked && Helper.CanUnlockUnitSlot(slot).AllConditionsOK)
            {
                Actions.UnlockUnitSlot(slot.Index);
            }

            if (owned.Unlocked && owned.EquippedUnit == "" && PickHero() is { } hero)
            {
                Actions.EquipUnit(hero, slot.Index);
            }
        }

        if (report.SecondHeroSeconds < 0 && Player.Team.Slots.Count(slot => slot.EquippedUnit != "") >= 2)
        {
            report.SecondHeroSeconds = now.TotalSeconds;
        }

        foreach (var slot in World.SpellSlots)
        {
            var owned = Player.Spells.SpellSlots[slot.Index];
            if (!owned.Unlocked && Helper.CanUnlockSpellSlot(slot).AllConditionsOK)
            {
                Actions.UnlockSpellSlot(slot.Index);
            }

            if (owned.Unlocked && owned.SpellEquipped == ""
                && Player.Spells.UnlockedSpells.Find(id => !Player.Spells.EquippedSpells.Exists(spell => spell.Id == id)) is { } spell)
            {
                Actions.EquipSpell(spell, slot.Index);
            }
        }

        if (Helper.GetSelectedSliderSpell() is null && Player.Spells.EquippedSpells is [var first, ..])
        {
            Actions.SelectSpell(first.Id);
        }
    }

    // A slot once filled stays so for the run. Damage meters undersell a healer, so the player always takes one. One hero at a time
    // is on trial, the other places go to those that did most; once every hero has had its trial the player settles on its order,
    // which it looks at again at every rekindling, as the numbers move.
    private string? PickHero()
    {
        var free = Player.Team.UnlockedUnits.FindAll(id => id != leaveOut && Helper.GetPlayerUnit(id) is null);
        if (free.Find(id => World.Units[id].TypeName is KeptType) is { } kept)
        {
            return kept;
        }

        var untried = free.FindAll(id => tally.FightsOf(id) < TrialFights);
        if (untried.Count == 0 && Player.Team.UnlockedUnits.Count == World.Units.Count)
        {
            settled ??= [.. World.Units.Keys.OrderByDescending(tally.WorthOf)];
            return settled.Find(free.Contains);
        }

        var tried = free.Except(untried).ToList();
        var onTrial = Player.Team.Units.Exists(hero => tally.FightsOf(hero.Id) < TrialFights);
        return (onTrial && tried.Count > 0) || untried.Count == 0 ? tried.MaxBy(tally.WorthOf) : untried.MinBy(tally.FightsOf);
    }

    private void FireSkills() => skillButtons.ForEach(static button => button.ActivateSkill());

    private bool Stuck => Player.Progress.Grinding || now - lastNewFight > StuckTime;

    /// <summary>
    /// Opens chests at once and keeps the potions for a boss or a wall that holds the team up; a time skip hurries a new run through
    /// the stages it knows.
    /// </summary>
    private void UseInventory()
    {
        foreach (var (id, item) in Player.Inventory.Products)
        {
            if (item.Count <= 0 || !World.ShopProductCatalogue.TryGetValue(id, out var product))
            {
                continue;
            }

            var drink = product.Type switch
            {
                ShopProductType.chest => true,
                ShopProductType.mana_normal_potion => Stuck && Helper.GetCurrentMana() < 0.2 * Helper.GetMaxMana(),
                ShopProductType.strength_potion => Stuck && !Running(TimerType.StrengthPotion),
                ShopProductType.hyper_potion => Stuck && !Running(TimerType.HyperPotion),
                ShopProductType.mana_infinite_potion => Stuck && !Running(TimerType.InfiniteMana),
                ShopProductType.skip_potion => report.RunTopStages is [.., var best] && RunTopStage < best / 2,
                _ => false,
            };
            if (drink)
            {
                Drink(product);
                return;
            }
        }
    }

    private bool Running(TimerType type) => Player.Timers.TryGetValue(type.ToString(), out var timer) && Helper.GetTimerTimeLeft(timer) > 0;

    private void Drink(ShopProductDefinition product)
    {
        var fight = Player.Progress.Fight;
        Actions.BuyShopProduct(product.Id);
        report.Used(product.Type);

        // A time skip may carry the team on: the battle state starts the battle again then.
        ConfirmMessages();
        if (Player.Progress.Fight != fight)
        {
            Leave();
            Enter();
            runBest = Math.Max(runBest, Player.Progress.Fight);
            lastNewFight = now;
        }
    }

    private static int HoldLength => (int)((BattleConst.SpellMinTapTime + (BattleConst.SpellMicroChargeTime * BattleConst.MicroChargesCount) + 0.1) * GameDriver.FramesPerSecond);

    // Heals only when the team is hurt; attacks with a full charge once the mana allows it.
    private void Cast()
    {
        if (host.Holding || Helper.GetSelectedSliderSpell() is not { } spell || battle.UnitManager.EnemyUnits.Count == 0)
        {
            return;
        }

        var definition = World.SliderSpells[spell.Id];
        var charged = SpellLauncherSystem.IsChargingUnlocked;
        var cost = definition.ManaCostList[charged ? BattleConst.MicroChargesCount : 0];
        if (definition.Type == "Heal" && Player.Team.Units.TrueForAll(hero => hero.HP >= 0.6 * HpOf(hero)))
        {
            return;
        }

        if (Helper.GetCurrentMana() > cost)
        {
            host.PointerWorldPosition = new Vector2(1.6f, -1f);
            host.Hold(charged ? HoldLength : 2);
        }
    }

    private double HpOf(UnitInstance hero) => Helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, new UnitInstanceParameters(hero));

    private void InvestSkillPoints()
    {
        foreach (var hero in Player.Team.Units)
        {
            foreach (var node in World.UnitSkillTrees[hero.Id])
            {
                while (hero.SkillPoints > 0 && Helper.CanPurchaseSkill(hero.Id, node.SkillPositionId).AllConditionsOK)
                {
                    Actions.InvestSkillPoint(hero.Id, node.SkillPositionId);
                }
            }
        }
    }

    /// <summary>The general upgrade on offer whenever it costs less than the best level-up; otherwise the most damage per gold.</summary>
    private void Spend()
    {
        for (var bought = 0; bought < 40; bought++)
        {
            var (hero, heroCost) = BestLevelUp();
            if (Helper.GetNextGeneralUpgrades() is [var upgrade, ..]
                && Helper.CanBuyGeneralUpgrade(upgrade).AllConditionsOK
                && (hero is null || Helper.Evaluator.GetValue(EvaluatedType.GeneralUpgradeCost, upgrade) <= heroCost * 4))
            {
                Actions.BuyGeneralUpgrade(upgrade.Id);
            }
            else if (Helper.GetSelectedSliderSpell() is { } spell && Helper.CanLevelUpSpell(spell.Id).AllConditionsOK
                && (hero is null || Helper.Evaluator.GetValue(EvaluatedType.SpellLevelUpCost, spell) <= heroCost * 0.5))
            {
                Actions.LevelUpSpell(spell.Id);
            }
            else if (hero is not null && Helper.CanLevelUpUnit(hero.Id).AllConditionsOK)
            {
                Actions.LevelUpUnit(hero.Id);
                if (report.FirstLevelUpSeconds < 0)
                {
                    report.FirstLevelUpSeconds = now.TotalSeconds;
                }
            }
            else
            {
                return;
            }
        }
    }

    private (UnitInstance? Hero, double Cost) BestLevelUp()
    {
        (UnitInstance? Hero, double Cost, double Value) best = (null, double.PositiveInfinity, 0);
        foreach (var hero in Player.Team.Units)
        {
            if (Helper.CanLevelUpUnit(hero.Id) is { MaxLevel: true })
            {
                continue;
            }

            var parameters = new UnitInstanceParameters(hero);
            var cost = Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, parameters);
            var gain = Helper.Evaluator.GetValue(EvaluatedType.UnitAttackNext, parameters) - Helper.Evaluator.GetValue(EvaluatedType.UnitAttack, parameters);

            // A hero that is down still counts: it stands up again.
            var value = (Math.Max(gain, 0) / hero.Definition.AttackInterval / cost) + (1e-12 / cost);
            if (value > best.Value)
            {
                best = (hero, cost, value);
            }
        }

        return (best.Hero, best.Cost);
    }

    /// <summary>Each hero of the team wears the rarest free trinket of every shape it lacks; the rest are sold once they pile up.</summary>
    private void WearTrinkets()
    {
        var inventory = Player.TrinketInventory.List;
        foreach (var trinket in inventory.FindAll(trinket => trinket.UnitId == "").OrderByDescending(trinket => trinket.Rarity).ThenByDescending(trinket => trinket.Level))
        {
            var wearer = Player.Team.Units.Find(hero => Helper.Trinkets.CanEquipTrinket(trinket, hero.Id));
            if (wearer is not null)
            {
                Actions.EquipTrinket(trinket.Id, wearer.Id);
            }
            else if (inventory.Count > 24)
            {
                Actions.SellTrinket(trinket.Id);
            }
        }

        foreach (var trinket in inventory.FindAll(trinket => Player.Team.Units.Exists(hero => hero.Id == trinket.UnitId)))
        {
            if (Helper.CanLevelUpTrinket(trinket.Id).AllConditionsOK)
            {
                Actions.LevelUpTrinket(trinket.Id);
            }
        }
    }

    private void RetryBoss()
    {
        if (Player.Progress.Grinding && now - bossLostAt > RetryBossAfter)
        {
            battle.LeaveGrindingFight();
            bossLostAt = now;
        }
    }

    private void Rekindle()
    {
        var progress = Player.Progress;
        var embers = Helper.Rewards.ComputePrestigeGemsReward(progress.Fight, progress.MaxFight);
        var further = runBest > report.RunTopFights.DefaultIfEmpty().Last();
        var worthwhile = embers >= WorthwhileEmbers * embersBefore && further;

        // A team that wins nothing at all any more is not worth waiting for.
        var hopeless = now - lastWin > (further ? WallTime : ShortRunNoWinTime);
        var patience = worthwhile || hopeless ? WallTime : further ? LongWallTime : ShortRunWallTime;
        if (now - lastNewFight < patience || embers <= 0)
        {
            return;
        }

        if (report.Prestiges == 0)
        {
            report.FirstPrestigeMinutes = now.TotalMinutes;
            firstWallStage = World.Fights[progress.MaxFight].Stage;
        }

        var (top, topFight, team) = (RunTopStage, runBest, TeamNames);
        var done = false;
        Actions.Prestige(doubled: false, response => done = response.Code == 0);
        if (!done)
        {
            lastNewFight = now;
            return;
        }

        report.Prestiges++;
        report.AddRun(top, topFight);
        report.RunTeams.Add(team);
        embersBefore += embers;
        runBest = Player.Progress.Fight;
        runStarts.Add(now);
        settled = null;
        Leave();
        BuyPrestigeUpgrades();
        Enter();
        lastNewFight = now;
    }

    // Damage and gold first, then what brings more embers, then the rest; it saves up for the first choice rather than buy a lesser one.
    private void BuyPrestigeUpgrades()
    {
        for (var bought = 0; bought < 200; bought++)
        {
            var choice = Helper.GetAvailablePrestigeUpgrades().MinBy(upgrade => upgrade.PrestigeGems * PriceWeight(upgrade.Type));
            if (choice is null || !Helper.CanBuyPrestigeUpgrade(choice).AllConditionsOK)
            {
                return;
            }

            Actions.BuyPrestigeUpgrade(choice.Id);
        }
    }

    private static double PriceWeight(BattleGeneralMultiplicatorType type) => type switch
    {
        BattleGeneralMultiplicatorType.GlobalDpsIncrease or BattleGeneralMultiplicatorType.CoinsFromAll => 1,
        BattleGeneralMultiplicatorType.IncreasePrestigeGems or BattleGeneralMultiplicatorType.HeroHPIncrease => 1.5,
        BattleGeneralMultiplicatorType.DecreaseBossEnemyHP or BattleGeneralMultiplicatorType.DecreaseNormalEnemyHP or BattleGeneralMultiplicatorType.DecreaseGoldUpgradeCost => 2,
        _ => 4,
    };

    /// <summary>The pointer of a player who presses the field, holds and lets go.</summary>
    private sealed class ScriptedHost : HeadlessBattleHost
    {
        private int length;
        private int held;

        public bool Holding => length > 0;

        /// <summary>Presses in the next frame and lets go in the last of <paramref name="frames"/>.</summary>
        public void Hold(int frames) => (length, held) = (frames, 0);

        public void NextFrame()
        {
            FieldPressed = Holding && held == 0;
            held = Holding ? held + 1 : 0;
            PointerReleased = Holding && held == length;
            if (PointerReleased)
            {
                length = 0;
            }
        }
    }
}
