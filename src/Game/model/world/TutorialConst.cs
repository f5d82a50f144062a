namespace Ruda.Tutorial;

public static class TutorialConst
{
    /// <summary>The step id that the profile holds once the last step is done.</summary>
    public const string Finished = "Finished";
}
