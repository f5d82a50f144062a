/*
 * Holds the tutorial step by name, null when none is set.
 */
namespace Ruda.User;

public sealed class TutorialProgress
{
    public string? Step;
}
