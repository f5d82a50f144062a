/*
 * Keeps the counters and start times behind the analytics, saved with the profile through
 * ServiceData so that they last between sessions.
 */
namespace Ruda.User;

public sealed class AnalyticsData
{
    public long TimeInGame;
    public long StartSessionTimestamp;
    public long StartPrestigeTimestamp;
    public long TimeInGameStartTimeStamp;
    public int SessionNumber;
    public bool FirstRun = true;
    public long TutorialStepStartTimeStamp;
    public string? StartedTutorialStep;
    /// <summary>
    /// Starts at -1 so that no stage recorded yet differs from stage index 0.
    /// </summary>
    public int StageIndex = -1;
    public long StartStageTimestamp;
    public double StageKilledBossGold;
    public double StageSkillReward;
    public double StageKilledDummyGold;
    public double StageFairyGold;
    public int GrindRepeat;
    public int BossRepeat;
}
