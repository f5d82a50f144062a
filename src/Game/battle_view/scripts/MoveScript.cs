/*
 * Slides its object from one point to another over a set number of seconds, one step a frame, then
 * ends so that the inherited Run can remove the component; Set must come before Run.
 */
using System.Collections;
using Ruda.Vis;

namespace Ruda;

/// <summary>A straight move between two world points, in scaled time.</summary>
public sealed class MoveScript : BaseScript
{
    private Vector3 start;
    private Vector3 end;
    private float time;
    private bool moving;

    public void Set(Vector3 from, Vector3 to, float seconds) => (start, end, time) = (from, to, seconds);

    public override void Stop() => moving = false;

    public override IEnumerator ScriptActionRoutine()
    {
        moving = true;
        Transform.Position = new Vector2(start.X, start.Y);
        var t0 = Time.Now;
        while (moving)
        {
            // The cap at 1 makes a late frame land on the end point: 0.5 s into a 2 s move gives
            // 0.25, and 2.1 s gives 1.
            var f = MathF.Min(1f, (float)(Time.Now - t0) / time);
            var at = start + ((end - start) * f);
            Transform.Position = new Vector2(at.X, at.Y);
            if (f >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }
}
