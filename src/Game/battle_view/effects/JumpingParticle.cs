/*
 * Moves one reward piece in two coroutine stages. Jump throws it along a parabola until it comes
 * down to the ground line and reports back; Fly carries it to a target, fades it near the end and
 * hands its object to the resource manager's DestroyInstance. The flying flag joins the two: Fly
 * sets it, which ends the loop of a Jump still running and turns a second Fly away. Both reckon
 * time from the same CoinParticles timer, and ResetState readies the flags and alpha when the pool
 * takes the piece back or gives it out.
 */
using System.Collections;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>One coin, gem or potion of a reward burst: it jumps onto a ground line and later flies to its counter.</summary>
public sealed class JumpingParticle : MonoGod, IPoolable
{
    public required BoxCollider2D Collider;

    /// <summary>Progress gained a frame, times the seconds flown, times the burst's speed: the flight speeds up.</summary>
    public float flySpeedAccel = 1f;
    public required Transform shadow;
    public float fadeOutStartT = 0.95f;

    private SpriteRenderer iconSprite = null!;
    private List<SpriteRenderer> renderers = [];
    /// <summary>
    /// Starts true so that Jump takes a step even if the piece begins on or below its ground line.
    /// </summary>
    private bool movingUp = true;
    private bool flying;

    public float GroundY { get; private set; }

    public bool IsFlying => flying;

    public SpriteRenderer Icon => iconSprite;

    public void SetParticleSprite(Sprite sprite) => iconSprite.Sprite = sprite;

    public void SetAlpha(float alpha)
    {
        foreach (var renderer in renderers)
        {
            renderer.Alpha = alpha;
        }
    }

    public IEnumerator Jump(Vector2 velocity, float gravity, float groundY, Action<JumpingParticle> callback)
    {
        GroundY = groundY;
        var start = Now;
        var p0 = Transform.Position;
        shadow.SceneObject.SetActive(false);
        while (!flying && (Transform.Position.Y > GroundY || movingUp))
        {
            var t = (float)(Now - start);
            var before = Transform.Position.Y;
            Transform.Position = p0 + new Vector2(velocity.X * t, (velocity.Y * t) - (0.5f * gravity * t * t));
            // With velocity.Y 4 and gravity 8 the piece rises by 1 until t = 0.5 and is back at
            // its starting height at t = 1. While it rises, lying below the line does not end the
            // loop.
            movingUp = Transform.Position.Y >= before || t < float.Epsilon;
            yield return null;
        }

        // It may lie a little below its line after the last step; the shadow goes where it lies.
        shadow.SceneObject.SetActive(true);
        callback(this);
    }

    public IEnumerator Fly(float speed, Transform dst, Action callback)
    {
        if (flying)
        {
            yield break;
        }

        flying = true;
        var start = Now;
        var p0 = Transform.Position;
        shadow.SceneObject.SetActive(false);
        var u = 0f;
        while (true)
        {
            // The gain is added to u on each pass: with speed and flySpeedAccel at 1 and passes at
            // 0, 0.1, 0.2 and 0.3 seconds, u is 0, 0.1, 0.3 and 0.6.
            u = MathF.Min(1f, u + (speed * flySpeedAccel * (float)(Now - start)));
            // The target is read anew on each pass, so the flight still ends on a counter that
            // moves.
            Transform.Position = p0 + ((dst.Position - p0) * u);
            if (u > fadeOutStartT)
            {
                // With a start at 0.95, u = 0.975 gives alpha 0.5 and u = 1 gives 0.
                SetAlpha(1f - ((u - fadeOutStartT) / (1f - fadeOutStartT)));
            }

            if (u >= 1f)
            {
                callback();
                Root.Resolve<IResourceManager>().DestroyInstance(SceneObject);
                yield break;
            }

            yield return null;
        }
    }

    public void OnReturnToPool() => ResetState();

    public void OnTakenFromPool() => ResetState();

    protected override void AwakeMe()
    {
        iconSprite = SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no Icon child with a sprite.");
        renderers = GetComponentsInChildren<SpriteRenderer>();
    }

    private static double Now => EngineTime.GetTime(EngineTime.TimerType.CoinParticles);

    /// <summary>
    /// A flying flag left set would make the next Jump skip its loop and the next Fly end at once.
    /// </summary>
    private void ResetState()
    {
        SetAlpha(1f);
        movingUp = true;
        flying = false;
    }
}
