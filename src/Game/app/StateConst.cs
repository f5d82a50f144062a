namespace Ruda;

/// <summary>The triggers of the application's state machine.</summary>
public static class StateConst
{
    public const string Intro = "intro";
    public const string Menu = "menu";
    public const string Game = "game";
}
