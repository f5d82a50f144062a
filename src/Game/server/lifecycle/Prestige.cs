using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>What a prestige pays, and the new run it starts.</summary>
internal static class Prestige
{
    public static long GemsReward(Helper helper, Player player, World world, bool doubled)
    {
        var gems = helper.Evaluator.GetValue(EvaluatedType.PrestigeGemsReward, new FightParam(world.Fights[player.Progress.Fight]));
        return long.CreateSaturating(Math.Truncate(gems) * (doubled ? 2 : 1));
    }

    /// <summary>Turns the profile into that of a new run. The parts are replaced, so the answer must carry the "Player" block.</summary>
    /// <param name="now">The device clock in Unix milliseconds, when the new run starts.</param>
    public static void StartNewRun(Player player, World world, bool doubled, long prestigeGemsReward, long now)
    {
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

        var team = FreshParts.Team(world);
        team.UnlockedUnits = player.Team.UnlockedUnits;
        team.PersistentUnitsData = player.Team.PersistentUnitsData;
        team.Slots[0].Unlocked = true;
        player.Team = team;

        var spells = FreshParts.Spells(world);
        spells.UnlockedSpells = player.Spells.UnlockedSpells;
        player.Spells = spells;

        player.Mana = FreshParts.Mana(world);
        player.Progress = new Progress
        {
            Fight = world.Fights.FindIndex(fight => fight.Stage == 1),
            Prestige = player.Progress.Prestige + 1,
            MaxFight = player.Progress.MaxFight,
        };
        player.RudaInfo = new RudaInfo();
        player.ServiceData.Analytics.StartPrestigeTimestamp = now;
    }
}
