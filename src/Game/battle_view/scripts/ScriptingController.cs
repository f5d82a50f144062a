using System.Collections;
using Vt;

namespace Ruda.Vis
{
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
            yield return StartRoutine(move.Run());
            animation.Stop();
            unit.PlayAnim("Ruda");
        }

        protected override void AwakeMe() => instance = this;
    }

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
}

namespace Ruda
{
    using Ruda.Vis;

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

    /// <summary>Sets a trigger and a speed, and waits while the animation it starts plays.</summary>
    public sealed class PlayAnimationScript : BaseScript
    {
        private string animName = "";
        private string stateName = "";
        private float speed = 1f;
        private Animator animator = null!;
        private bool playing;

        public void Set(string trigger, string state, float animatorSpeed) => (animName, stateName, speed) = (trigger, state, animatorSpeed);

        public override void Stop() => playing = false;

        public bool IsAnimatorPlaying() => animator.StateLength > animator.StateProgress;

        public override IEnumerator ScriptActionRoutine()
        {
            playing = true;
            animator.SetTrigger(animName);
            animator.Speed = speed;
            yield return null;
            if (playing && IsAnimatorPlaying() && animator.StateName == stateName)
            {
                yield return null;
            }
        }

        protected override void AwakeMe() => animator = GetRequiredComponent<Animator>();
    }
}
