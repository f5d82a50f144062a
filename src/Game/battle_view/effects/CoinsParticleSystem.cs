/*
 * Plays a coin burst as one routine: Play launches the particles, waits until all have landed,
 * rests, sends them off and waits until all have arrived. Two counters, lowered by callbacks from
 * the particles' own routines, tell it when each phase is over. At the end it hands its object
 * back to the resource manager, and OnReturnToPool stops the routines and gives back the particles
 * still parented to it.
 */
using System.Collections;
using Ruda.Sfx;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>
/// A reward burst: particles jump out of a unit onto a ground line, lie there a moment and then fly one after another to their
/// counter in the HUD. All of it runs in real time, so that a slowed battle does not slow the coins.
/// </summary>
public sealed class CoinsParticleSystem : MonoGod, IPoolable
{
    /// <summary>The game's target frame rate, which the spread of departures is tuned to.</summary>
    private const float FrameTime = 1f / 30f;

    public int particlesCount = 6;
    public Sprite? particleSprite;
    public required Template<JumpingParticle> particleTemplate;
    public float particleSpeed = 5f;
    public float gravity = 20f;
    public float flySpeed = 0.5f;
    public float delayToFly = 0.4f;
    public float leavingTime = 0.5f;
    public float randomizedGround = 0.25f;
    public float yGroundOffset;
    public string bumpEffectGoName = "";

    /// <summary>Least (x) and greatest (y) launch angle, in degrees counter-clockwise from the right.</summary>
    public Vector2 emitAngle = new(50f, 130f);
    public SoundEventType pariclesHitGroundSoundEvent = SoundEventType.UI_coinsSmallDrop;
    public SoundEventType pariclesHitDestinationSoundEvent = SoundEventType.UI_coinsSmallCount;

    private IResourceManager resMan = null!;
    private Transform dstTr = null!;
    private SceneObject? dstBumpEffectGo;

    /// <summary>
    /// Needs AwakeMe to have run, since it makes particles through resMan. The target is stored in
    /// a field because SendFlying reads it later.
    /// </summary>
    public IEnumerator Play(Transform dstTr, float yGround, bool useEnvSorting)
    {
        this.dstTr = dstTr;
        dstBumpEffectGo = bumpEffectGoName.Length > 0 ? Stage.Current.Find(bumpEffectGoName) : null;
        var jumping = 0;
        var flyingCount = 0;
        var particles = new List<JumpingParticle>(particlesCount);
        for (var i = 0; i < particlesCount; i++)
        {
            var particle = resMan.Make(particleTemplate);
            if (particleSprite is not null)
            {
                particle.SetParticleSprite(particleSprite);
            }

            SetUpJumpingParticle(particle);
            particles.Add(particle);
            // Counted before the launch, so that the landing callback has something to take off.
            jumping++;
            SendJumping(particle, yGround, landed =>
            {
                jumping--;
                VtAudio.TriggerEvent(pariclesHitGroundSoundEvent, SceneObject);
                SortByHeight(landed, useEnvSorting);
            });
        }

        // Those lying higher up leave first, so that the nearest coins are the last to go.
        particles.Sort((a, b) => b.GroundY.CompareTo(a.GroundY));
        while (jumping > 0)
        {
            yield return null;
        }

        yield return Wait.RealSeconds(delayToFly);

        // With 6 particles and 0.5 s, delay is about 0.083 and perFrame about 0.4. With no
        // particles the float division gives infinity, perFrame becomes 0 and the loop below has
        // nothing to send.
        var delay = leavingTime / particles.Count;
        var perFrame = FrameTime / delay;
        void Arrived()
        {
            flyingCount--;
            HandleParticleReachedDst();
        }

        if (perFrame > 0f)
        {
            var leftThisFrame = 0;
            foreach (var particle in particles)
            {
                SendFlying(particle, Arrived);
                flyingCount++;
                // At 0.4 per frame, the first particle already exceeds the limit, so one leaves
                // each frame. A leavingTime of 0 makes the limit infinite, and all leave together.
                if (++leftThisFrame > perFrame)
                {
                    yield return null;
                    leftThisFrame = 0;
                }
            }
        }
        else
        {
            foreach (var particle in particles)
            {
                flyingCount++;
                SendFlying(particle, Arrived);
                yield return Wait.RealSeconds(delay);
            }
        }

        while (flyingCount > 0)
        {
            yield return null;
        }

        // Must come last: returning the object earlier would cut off coins still in flight.
        resMan.DestroyInstance(SceneObject);
    }

    /// <summary>
    /// Parenting the particle here is what lets OnReturnToPool find it again.
    /// </summary>
    public void SetUpJumpingParticle(JumpingParticle particle)
    {
        particle.Transform.SetParent(Transform);
        particle.Transform.Position = Transform.Position;
        particle.Collider.Enabled = true;
    }

    public void SendJumping(JumpingParticle particle, float yGround, Action<JumpingParticle> callback)
    {
        // An angle of 90 is straight up. The random factor gives launch speeds from half of
        // particleSpeed to the full value, 2.5 to 5 by default, and each particle gets its own
        // ground line within randomizedGround of the common one.
        var angle = float.DegreesToRadians(Dice.Range(emitAngle.X, emitAngle.Y));
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Dice.Range(0.5f, 1f) * particleSpeed;
        var ground = yGround + yGroundOffset + Dice.Range(-randomizedGround, randomizedGround);
        StartRoutine(particle.Jump(velocity, gravity, ground, callback));
    }

    public void SendFlying(JumpingParticle particle, Action callback) => StartRoutine(particle.Fly(flySpeed, dstTr, callback));

    /// <summary>
    /// Runs once per particle. The sound plays each time, the bump only if the named object was
    /// found and has an animator.
    /// </summary>
    public void HandleParticleReachedDst()
    {
        dstBumpEffectGo?.GetComponent<Animator>()?.SetTrigger("play");
        VtAudio.TriggerEvent(pariclesHitDestinationSoundEvent, SceneObject);
    }

    public void OnTakenFromPool()
    {
    }

    public void OnReturnToPool()
    {
        // Stops the routines first, so that none goes on moving a particle that has been given
        // back.
        StopAllRoutines();
        // Goes backwards, so that a child leaving the parent does not shift those still to be
        // visited.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            resMan.DestroyInstance(Transform.GetChild(i).SceneObject);
        }
    }

    private static void SortByHeight(JumpingParticle particle, bool on) => particle.GetComponent<EnvironmentSorter>()?.Enabled = on;

    protected override void AwakeMe() => resMan = Root.Resolve<IResourceManager>();
}
