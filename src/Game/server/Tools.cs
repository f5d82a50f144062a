using Net;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>The server's own rules helper and services, and the larger changes to a profile.</summary>
public sealed class Tools(IDb db, IPrefs prefs, ServerSession serverSession)
{
    public Helper Helper { get; set; } = new(db.RequirePlayer, db.RequireWorld);
    public IPrefs Prefs { get; set; } = prefs;
    public ServerSession ServerSession { get; set; } = serverSession;

    public long CurrentTime() => TimeUtils.UnixTimeNowMilliseconds();

    /// <summary>Builds a first-day profile. The caller stores it.</summary>
    public Player CreateNewPlayer()
    {
        var world = db.RequireWorld();
        var player = new Player
        {
            GeneralUpgrades = [],
            Account = new Account(),
            Team = NewTeam(world),
            Progress = new Progress(),
            RudaInfo = new RudaInfo(),
            Spells = NewSpells(world),
            Mana = NewMana(world),
            AdsCounter = new AdsCounter(),
        };

        // A helper of its own: on a reset the store still holds the old profile, whose upgrades must not count.
        var health = new HeroHealth(new Helper(() => player, () => world));
        foreach (var (index, defaultUnit) in world.DefaultTeam.Index())
        {
            var id = defaultUnit.Id;
            player.Team.UnlockedUnits.Add(id);
            player.Team.PersistentUnitsData[id] = new PersistentUnitData { Id = id };
            var unit = NewUnit(id, unlockOrder: 0, player, world);
            health.Fill(unit);
            player.Team.Units.Add(unit);
            player.Team.Slots[index].Unlocked = true;
            player.Team.Slots[index].EquippedUnit = id;
        }

        var spellId = world.SpellSlots[0].DefaultSpell;
        player.Spells.UnlockedSpells.Add(spellId);
        player.Spells.SpellSlots[0].SpellEquipped = spellId;
        player.Spells.EquippedSpells.Add(
            new SliderSpellInstance { Id = spellId, Selected = true, Level = 1, Definition = world.SliderSpells[spellId] });

        player.Quests.QuestSlotCounter = world.Settings.MaxQuestsAvailable;
        player.DataVersion.Version = AppVersion.DataVersion;
        player.ServiceData.Consent.SetConsent(ConsentType.AppsFlyer, true);
        player.ServiceData.Analytics.StartPrestigeTimestamp = CurrentTime();
        return player;
    }

    public long GetPrestigeReward(Player player, World world, bool doubled)
    {
        var gems = Helper.Evaluator.GetValue(EvaluatedType.PrestigeGemsReward, new FightParam(world.Fights[player.Progress.Fight]));
        return long.CreateSaturating(Math.Truncate(gems) * (doubled ? 2 : 1));
    }

    /// <summary>Turns the profile into that of a new run. The parts are replaced, so the answer must carry the "Player" block.</summary>
    public void SetPlayerAfterPrestige(Player player, bool doubled, long prestigeGemsReward)
    {
        var world = db.RequireWorld();
        var wallet = player.Account.Resources;
        player.GeneralUpgrades = [];
        player.Account = new Account
        {
            Resources = new Resources
            {
                PrestigeGem = wallet.PrestigeGem + prestigeGemsReward,
                HC = wallet.HC - (doubled ? world.Settings.DoublePrestigeCost : 0),
                Crystals = wallet.Crystals,
            },
        };

        foreach (var unit in player.Team.Units)
        {
            if (unit.ReviveTimerId is { } timerId)
            {
                player.Timers.Remove(timerId);
                unit.ReviveTimerId = null;
            }
        }

        var team = NewTeam(world);
        team.UnlockedUnits = player.Team.UnlockedUnits;
        team.PersistentUnitsData = player.Team.PersistentUnitsData;
        team.Slots[0].Unlocked = true;
        player.Team = team;

        var spells = NewSpells(world);
        spells.UnlockedSpells = player.Spells.UnlockedSpells;
        player.Spells = spells;

        player.Mana = NewMana(world);
        player.Progress = new Progress
        {
            Fight = world.Fights.FindIndex(fight => fight.Stage == 1),
            Prestige = player.Progress.Prestige + 1,
            MaxFight = player.Progress.MaxFight,
        };
        player.RudaInfo = new RudaInfo();
        player.ServiceData.Analytics.StartPrestigeTimestamp = CurrentTime();
    }

    /// <summary>Pays what the team earns alone in that many milliseconds and moves it up the ladder. Grinding stays set.</summary>
    public RudaReward GrantRudaReward(long duration, string source)
    {
        var player = db.RequirePlayer();
        var reward = Helper.ComputeRewardForRuda(duration);
        reward.Source = source;
        player.Account.Resources.Add(reward.Resources);
        player.Progress.Fight += reward.FightsJumped;
        return reward;
    }

    /// <returns>The record of the quest that now runs, or null when none could be picked.</returns>
    public QuestPicked? StartNextQuest()
    {
        if (Helper.Quests.PickNextQuest() is not { } quest)
        {
            return null;
        }

        var quests = db.RequirePlayer().Quests;
        var instance = Helper.Quests.CreateQuestInstance(quest);
        quests.List.Add(instance);
        quests.LastQuestType = quest.Type.ToString();
        return new QuestPicked(instance.QuestId);
    }

    /// <summary>A linked hero without health yet. The unlock order, not the slot, picks its level table and first level.</summary>
    internal static UnitInstance NewUnit(string id, int unlockOrder, Player player, World world) => new()
    {
        Id = id,
        UnlockOrder = unlockOrder,
        Level = world.UnitSlots[unlockOrder].InitialLevel,
        Upgrades = [],
        Skills = [],
        Definition = world.Units[id],
        Progression = world.UnitProgression[unlockOrder],
        UpgradesDefinitions = world.UnitsUpgradesChain[id],
        PermanentData = player.Team.PersistentUnitsData[id],
    };

    private static Team NewTeam(World world) =>
        new() { Units = [], UnlockedUnits = [], Slots = [.. world.UnitSlots.Select(_ => new UnitSlot())] };

    private static Spells NewSpells(World world) => new()
    {
        UnlockedSpells = [],
        EquippedSpells = [],
        SpellSlots = [.. world.SpellSlots.Select((_, index) => new SpellSlot { Unlocked = index == 0 })],
    };

    private static Mana NewMana(World world) => new() { Value = world.Mana.InitialMana, LastTimeStamp = TimeUtils.CreateTimeStamp() };
}
