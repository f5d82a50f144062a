namespace Ruda.Tutorial;

/// <summary>Kept for the definition's sake; nothing reads it.</summary>
public sealed class TutorialInstruction
{
    public string Name = "";
    public string MainText = "";
    public string ConditionText = "";
    public List<Action> Actions = [];
    public string ConditionParam = "";

    public sealed class Action
    {
        public string Parameter = "";
    }
}
