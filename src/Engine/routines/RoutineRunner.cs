namespace Lanternfall.Engine;

/// <summary>Steps the running routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> atEndOfFrame = [];

    public int Count => routines.Count;

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public void Step()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].Poll();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StepEndOfFrame()
    {
        // Picked first, so that a routine that waits for the end of the frame again gets the next frame's.
        foreach (var routine in routines)
        {
            if (routine.AwaitsEndOfFrame)
            {
                atEndOfFrame.Add(routine);
            }
        }

        atEndOfFrame.ForEach(static routine => routine.Resume());
        atEndOfFrame.Clear();
    }
}
