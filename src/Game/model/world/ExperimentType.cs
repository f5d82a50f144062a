/*
 * Lists a single experiment, TapAndHold, which is also the enum's default value.
 */
namespace Ruda.Experiments;

public enum ExperimentType
{
    TapAndHold,
}
