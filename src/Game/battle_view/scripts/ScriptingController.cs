/*
 * Brings a boss in by adding a move and an animation script to its view, running both side by side
 * and triggering "Ruda" once the move is over; Stop strips either script from a view.
 */
using System.Collections;
using Vt;

namespace Ruda.Vis;

/// <summary>Runs a boss's scripted entrance, and takes the scripts off a view that dies.</summary>
public sealed class ScriptingController : MonoGod
{
    private static ScriptingController? instance;

    public static ScriptingController Instance => instance ?? throw new InvalidOperationException("The battle scene has no scripting controller.");

    public void Stop(Visual unit)
    {
        unit.GetComponent<MoveScript>()?.DestroyComponent();
        unit.GetComponent<PlayAnimationScript>()?.DestroyComponent();
    }

    public IEnumerator CallBoss(Visual unit, Vector3 start, Vector3 end)
    {
        var move = unit.SceneObject.Add(new MoveScript());
        move.Set(start, end, 2f);
        var animation = unit.SceneObject.Add(new PlayAnimationScript());
        animation.Set("Move", "Move", 2.5f);
        StartRoutine(animation.Run());
        // Only the move is waited for, so the 2 seconds given to it set the length of the
        // entrance.
        yield return StartRoutine(move.Run());
        animation.Stop();
        unit.PlayAnim("Ruda");
    }

    protected override void AwakeMe() => instance = this;
}
