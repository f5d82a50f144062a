namespace Ruda.Ra;

/// <summary>The buttons that lead to an action, in the order they are pressed.</summary>
public sealed class ButtonPath
{
    public List<ButtonNode> ButtonNodes { get; } = [];

    public ButtonPath Then(string buttonName, Func<bool>? skipCondition = null, float arrowRotation = 0f)
    {
        ButtonNodes.Add(new ButtonNode(buttonName, skipCondition ?? Never, arrowRotation));
        return this;
    }

    public override string ToString() => string.Join("\n", ButtonNodes);

    private static bool Never() => false;

    /// <param name="ButtonName">An object name, or a path of names.</param>
    /// <param name="SkipCondition">True while the player is already past this node.</param>
    /// <param name="ArrowRotation">Degrees from straight down onto the button; turned, the tip stands on the button's rim.</param>
    public sealed record ButtonNode(string ButtonName, Func<bool> SkipCondition, float ArrowRotation = 0f)
    {
        public override string ToString() => $"ButtonName: {ButtonName} SkipCondition: {SkipCondition}";
    }
}
