namespace Ruda.User;

/// <summary>The player's place on the fight ladder.</summary>
public sealed class Progress
{
    public int MaxFight;
    public int Fight;
    public int Prestige;
    public bool Grinding; // repeating a fight instead of advancing
}

public sealed class RudaInfo
{
    public long RudaStartTime;
}

public sealed class TutorialProgress
{
    public string? Step;
}

public sealed class Gifts
{
    public int LastStageClaimedGift;
}

public sealed class ArtifactProgression
{
    public int Level;
}

public sealed class Quests
{
    public List<QuestInstance> List = [];
    public int QuestSlotCounter; // quests available when the cooldown began
    public TimeUtils.TimeStamp? CooldownTimer;
    public string LastQuestType = "";
}

public sealed class QuestInstance
{
    public string QuestId = "";
    public int Counter;
    public int Total;
    public int IntVariable;
}
