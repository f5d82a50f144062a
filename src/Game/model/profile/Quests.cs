namespace Ruda.User;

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
