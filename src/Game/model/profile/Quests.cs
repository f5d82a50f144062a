namespace Ruda.User;

public sealed class Quests
{
    public List<QuestInstance> List = [];
    public int QuestSlotCounter; // quests available when the cooldown began
    public TimeUtils.TimeStamp? CooldownTimer;
    public string LastQuestType = "";
}
