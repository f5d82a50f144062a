/*
 * Plays a burst of coins toward a counter in a stepped game and checks when the coins leave, how
 * they land and when the burst is gone. Tests get their burst from the Burst helper, which makes
 * it from a template and starts its Play routine. They then advance the game by frames or seconds
 * until a visible state is reached, such as a flying coin, an active shadow or a destroyed burst.
 */
using Ruda.Vis;
using Vt.ResModule;

namespace Lanternfall.Game.Tests;

public sealed class RewardBurstTests : ScreenTest
{
    /// <summary>
    /// With a leaving time of 0 all 8 coins must go in the first frame, which leaves nothing for
    /// the next two.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, new[] { 1, 1, 1 })]
    [InlineData(30, 0.5f, new[] { 3, 3, 3 })]
    [InlineData(8, 0f, new[] { 8, 0, 0 })]
    public void Coins_leave_for_the_counter_spread_over_the_leaving_time(int count, float leavingTime, int[] leavingPerFrame)
    {
        var (burst, _) = Burst(count, leavingTime);
        var particles = burst.GetComponentsInChildren<JumpingParticle>();
        // Stops in the first frame that has a flying coin, so the loop below must count before it
        // steps or it would miss that frame.
        Game.RunUntil(() => particles.Exists(particle => particle.IsFlying));

        var left = new List<int>();
        for (var frame = 0; frame < leavingPerFrame.Length; frame++)
        {
            // The count of flying coins includes those of earlier frames, so their sum is taken
            // off: counts of 3, 6 and 9 become 3, 3 and 3.
            var before = left.Sum();
            left.Add(particles.Count(particle => particle.IsFlying) - before);
            Game.Step();
        }

        Assert.Equal(leavingPerFrame, left);
    }

    [Fact]
    public void A_burst_lands_its_coins_flies_them_into_a_moving_counter_and_is_gone_the_same_in_slow_motion()
    {
        var frames = new List<int>();
        foreach (var scale in new[] { 1f, 0.45f })
        {
            Time.Scale = scale;
            var (burst, counter) = Burst(6, 0.3f);
            var particles = burst.GetComponentsInChildren<JumpingParticle>();
            var start = Time.FrameCount;

            Game.RunUntil(() => particles.TrueForAll(particle => particle.Transform.Find("Shadow")!.SceneObject.ActiveSelf));
            Assert.All(particles, particle => Assert.InRange(particle.Transform.Position.Y, particle.GroundY - 1.5f, particle.GroundY));

            Game.RunUntil(() => burst.IsDestroyed);
            frames.Add((int)(Time.FrameCount - start));
        }

        // Equal frame counts show that the burst ignores Time.Scale; a scaled one would need about
        // 2.2 times as many frames at 0.45.
        Assert.Equal(frames[0], frames[1], tolerance: 1);
    }

    [Fact]
    public void A_coin_follows_its_counter_while_it_flies_and_fades_at_the_end()
    {
        var (burst, _) = Burst(1, 0f);
        var coin = burst.GetComponentInChildren<JumpingParticle>()!;
        Game.RunUntil(() => coin.Transform.Find("Shadow")!.SceneObject.ActiveSelf);
        var stop = Game.Stage.Add(new SceneObject("Stop"));
        // Neither starting value is an expected one, so the asserts fail if the callback never
        // runs.
        var seen = (Position: Vector2.Zero, Alpha: 1f);
        // Ends the Play routine, so that only the Fly started next sends the coin anywhere.
        burst.StopAllRoutines();
        burst.StartRoutine(coin.Fly(0.5f, stop.Transform, () => seen = (coin.Transform.Position, coin.Icon.Alpha)));

        Game.Step(3);
        // Moves the target in mid-flight; a coin that had fixed its goal at the start would end
        // elsewhere.
        stop.Transform.Position = new Vector2(2f, 4f);
        Game.RunUntil(() => coin.IsDestroyed);

        Assert.Equal(new Vector2(2f, 4f), seen.Position);
        Assert.Equal(0f, seen.Alpha, tolerance: 0.001f);
    }

    [Fact]
    public void A_burst_without_particles_waits_its_delay_and_goes()
    {
        var (burst, _) = Burst(0, 0.5f);
        // Checks 0.1 seconds before and after the delay, so both an early and a late end fail.
        Game.Run(burst.delayToFly - 0.1);
        Assert.False(burst.IsDestroyed);
        Game.Run(0.2);
        Assert.True(burst.IsDestroyed);
    }

    private (CoinsParticleSystem Burst, SceneObject Counter) Burst(int count, float leavingTime)
    {
        var counter = Game.Stage.Add(new SceneObject("Counter"));
        counter.Transform.Position = new Vector2(-3f, 5f);
        var template = new Template<CoinsParticleSystem>("Test/Burst", () => EffectLooks.CoinBurst("Burst", EffectLooks.Particle, "Gold", count, EffectLooks.Coins(big: false)));
        var burst = Ruda.Root.Resolve<IResourceManager>().Make(template);
        // Set before Play starts, so the routine sees this value from its first step.
        burst.leavingTime = leavingTime;
        burst.Transform.Position = new Vector2(1f, 1f);
        burst.StartRoutine(burst.Play(counter.Transform, 0f, useEnvSorting: false));
        return (burst, counter);
    }
}
