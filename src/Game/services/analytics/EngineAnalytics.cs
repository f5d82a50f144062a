/*
 * Counts what happens during a fight and sends the totals to the host's level analytics when the
 * fight is won. HandleFightStarted clears the counters, the handlers for spells, pickups and
 * misses raise them, and HandleFightFinished reads them together with the player's current state.
 * A lost fight sends only its index, and a prestige goes out as a custom event.
 */
using Ruda.Battle;
using Vt.Sl;

namespace Ruda.Services;

/// <summary>Reports won fights, lost boss fights and prestiges to the engine's analytics, with a little statistic of the fight.</summary>
public sealed class EngineAnalytics : Service, IAnalyticsHandler
{
    private FightStatistic fightStatistic = new();
    /// <summary>
    /// Shared by the won-fight report and the prestige event. Each clears it before filling it, so
    /// no key of one turns up in the other.
    /// </summary>
    private Dictionary<string, object?> parametersDict = [];

    private static Session Session => Root.Instance.Session;

    public void HandleFightFinished(BattleEvents.FightFinishedArgs args)
    {
        var player = Session.Player;
        // The average level further down is a whole-number division: levels 3 and 4 give 3.
        var team = player.Team.Units;
        parametersDict.Clear();
        parametersDict["hits"] = fightStatistic.HitCount;
        parametersDict["miss"] = fightStatistic.MissCount;
        parametersDict["combos"] = fightStatistic.MaxSwipesInRow;
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        parametersDict["coins"] = Math.Round(player.Account.Resources.Gold, MidpointRounding.ToEven);
        parametersDict["dps"] = Math.Round(Session.Helper.ComputeTeamDPS(args.Fight.FightType), MidpointRounding.ToEven);

        // An empty team has no average level; 0 rather than a division by zero.
        parametersDict["alevel"] = team.Count == 0 ? 0 : team.Sum(unit => unit.Level) / team.Count;
        parametersDict["generalUpgrades"] = player.GeneralUpgrades.Count;
        parametersDict["unitUpgrades"] = team.Sum(unit => unit.Upgrades.Count);
        Stage.Current.Host.LevelAnalytics.LevelComplete(args.FightIndex, parametersDict);
    }

    public void HandleFightLost(int index) => Stage.Current.Host.LevelAnalytics.LevelFail(index);

    /// <summary>
    /// Without this reset the next report would include the hits and misses of earlier fights.
    /// </summary>
    public void HandleFightStarted(BattleEvents.FightStartedArgs args) => fightStatistic.Clear();

    public void HandleManualAttack(BattleEvents.SpellUsedArgs args)
    {
        // Keeps the peak and not the sum: powers 2, 5 and 3 leave 5, while the hit count rises by
        // 3.
        fightStatistic.MaxSwipesInRow = Math.Max(fightStatistic.MaxSwipesInRow, args.Power);
        fightStatistic.HitCount++;
    }

    /// <summary>
    /// Collected gold counts as a hit, as do spells, artifacts and other resources.
    /// </summary>
    public void HandleGoldCollected(BattleEvents.CollectedRewardArgs args) => fightStatistic.HitCount++;

    public void HandlePrestige(int levelIndex)
    {
        parametersDict.Clear();
        parametersDict["level_index"] = levelIndex;
        Track("prestige", parametersDict);
    }

    public void HandleGoldRewardAdded(string source, double amount)
    {
        // Gold is the main tracker's business.
    }

    public void HandleArtifactCollected(string id) => fightStatistic.HitCount++;

    public void HandleResourceCollected(BattleEvents.CollectedRewardArgs args) => fightStatistic.HitCount++;

    public void HandleArrowMiss() => fightStatistic.MissCount++;

    public void Track(string name, IReadOnlyDictionary<string, object?> parameters) =>
        Stage.Current.Host.LevelAnalytics.CustomEvent(name, parameters);

    protected override void AwakeMe()
    {
        fightStatistic = new FightStatistic();
        parametersDict = [];
    }

    public sealed class FightStatistic
    {
        public FightStatistic() => Clear();

        public int HitCount { get; set; }

        public int MissCount { get; set; }

        /// <summary>The highest charge of a spell cast in the fight.</summary>
        public int MaxSwipesInRow { get; set; }

        public long StartTime { get; private set; }

        /// <summary>
        /// StartTime is set to the current time in milliseconds, so a new statistic starts its
        /// clock when it is created.
        /// </summary>
        public void Clear() => (HitCount, MissCount, MaxSwipesInRow, StartTime) = (0, 0, 0, TimeUtils.UnixTimeNowMilliseconds());
    }
}
