using System.Collections;
using Vt;

namespace Ruda.Vis;

/// <summary>A small timed action on a view, which removes itself when done.</summary>
public abstract class BaseScript : MonoGod
{
    public abstract void Stop();

    public abstract IEnumerator ScriptActionRoutine();

    public IEnumerator Run()
    {
        yield return StartRoutine(ScriptActionRoutine());
        this.DestroyComponent();
    }
}
