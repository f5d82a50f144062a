using System.Collections;

namespace Ruda;

/// <summary>A plain object that runs routines by borrowing the root.</summary>
public class VtObject
{
    /// <summary>A routine that starts <paramref name="routine"/> on the root and waits for its end.</summary>
    public IEnumerator StartRoutine(IEnumerator routine)
    {
        yield return Root.Instance.StartRoutine(routine);
    }
}
