/*
 * Carries the callback for the interlude's outcome from Play to Init.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

public sealed class AdInterludeParam(Action<AdOutcome> closed) : WindowParam
{
    public Action<AdOutcome> Closed => closed;
}
