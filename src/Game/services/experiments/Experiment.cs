/*
 * Sets its object's active state from one experiment flag. ExperimentService.Init must have begun
 * before this wakes, since the flag lookup throws on an empty dictionary.
 */
using Ruda.Experiments;
using Vt;

namespace Ruda.Experiment;

/// <summary>Shows or hides its object by an experiment, once, when it wakes.</summary>
public sealed class Experiment : MonoGod
{
    public ExperimentType experimentType;
    public Condition condition;
    public Action action;

    public enum Condition
    {
        ExperimentActive,
        ExperimentNotActive,
    }

    public enum Action
    {
        Enable,
        Disable,
    }

    protected override void AwakeMe()
    {
        var passed = Root.Resolve<ExperimentService>().IsExperimentActive(experimentType) == (condition == Condition.ExperimentActive);
        // Disable inverts the result: passed with Disable gives true == false, so hidden.
        SceneObject.SetActive(passed == (action == Action.Enable));
    }
}
