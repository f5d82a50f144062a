/*
 * Carries the save failure from which the question's text is worded.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

public sealed class SaveQuestionWindowParam(SaveFailure failure) : WindowParam
{
    public SaveFailure Failure => failure;
}
