/*
 * Checks small components of the scene, each on objects the test builds itself: an attack
 * selector, a scale flipper, a particle effect and a shine overlay. The tests add the objects to
 * the stage, let frames or seconds pass where needed and read back the state.
 * RandomScaleFlipper.Index and Time.Scale are static, so the tests that touch them set or restore
 * them.
 */
using Ruda.Ui;
using Ruda.Vis;

namespace Lanternfall.Game.Tests;

public sealed class SceneHelperTests : ScreenTest
{
    [Fact]
    public void The_attack_selector_alternates_its_two_blows_for_each_animator_of_its_own()
    {
        // One behaviour serves every animator of the graph, as the unit clips share their graphs.
        var graph = new AnimatorGraph(
                new AnimatorState("Idle", new Clip(1f, loop: true)),
                new AnimatorState("Attack", new Clip(1f, loop: true)) { Behaviour = new AttackAnimationSelectorSMB() },
                new AnimatorState("Attack1", new Clip(1f, loop: true)),
                new AnimatorState("Attack2", new Clip(1f, loop: true)))
            .OnTrigger(null, "Attack", "Attack").OnTrigger("Attack", "Attack1", "Attack1").OnTrigger("Attack", "Attack2", "Attack2");
        // Both animators run on the same graph and so share one selector instance, which must keep
        // its turn for each animator separately.
        var first = Game.Stage.Add(new SceneObject("First").With(new Animator(graph))).GetComponent<Animator>()!;
        var second = Game.Stage.Add(new SceneObject("Second").With(new Animator(graph))).GetComponent<Animator>()!;
        Game.Step();

        // Three frames let the animator enter Attack and go on to the blow that the selector
        // picks. The blow clips loop, so the state is still there to be read.
        string Blow(Animator animator)
        {
            animator.SetTrigger("Attack");
            Game.Step(3);
            return animator.StateName;
        }

        Assert.Equal(["Attack1", "Attack2", "Attack1"], new[] { Blow(first), Blow(first), Blow(first) });
        // The first animator has made three blows, so a shared turn would give Attack2 here.
        Assert.Equal("Attack1", Blow(second));
    }

    [Fact]
    public void Flippers_woken_in_a_row_stand_upright_mirrored_and_upright()
    {
        // The index outlives a test, so it is reset to make the first flipper upright.
        RandomScaleFlipper.Index = 0;
        // Select is lazy: the flippers are only created, in order, when ToArray runs in the
        // assert.
        var flips = Enumerable.Range(0, 3).Select(i =>
        {
            var flipper = Game.Stage.Add(new SceneObject($"Spark{i}").With(new RandomScaleFlipper()));
            return flipper.Transform.LocalScale.Y;
        });

        Assert.Equal([1f, -1f, 1f], flips.ToArray());
    }

    [Fact]
    public void A_particle_effect_that_emits_nothing_is_gone_a_tenth_of_a_second_after_it_starts()
    {
        var finished = 0;
        var system = new ParticleSystem { Sprite = Art.Sprite("Fx_Spark"), PlayOnEnable = false };
        var effect = new ParticleCameraEffect { ps = system, OnFinished = () => finished++ };
        var spent = Game.Stage.Add(new SceneObject("Sparks").With(system).With(effect));

        Game.Run(0.05);
        Assert.False(spent.IsDestroyed);
        Game.Run(0.1);

        Assert.True(spent.IsDestroyed);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_shine_with_negative_speed_starts_at_the_right_edge_moves_left_in_real_time_and_starts_over()
    {
        var glow = new SceneObject("Glow").Size(40f, 50f);
        var shine = new ShineOverlayEffect { speed = -600f, glow = glow.Transform };
        Game.Stage.Add(new SceneObject("Plate", glow).Size(200f, 50f).With(shine), Game.Find("/Canvas").Transform);
        // Half the plate plus half the glow, 100 + 20, puts the glow just outside the right edge.
        Assert.Equal(120f, glow.Transform.LocalPosition.X, tolerance: 0.5f);

        Time.Scale = 0.45f;
        try
        {
            // In real time the glow moves 60 to the left, from 120 to 60. Scaled by 0.45 it would
            // stand at 93, out of range.
            Game.Run(0.1);
            Assert.InRange(glow.Transform.LocalPosition.X, 40f, 80f);
            // After 0.45 seconds it has moved 270. The way across is 240, so it has started over
            // and gone 30 further, to about 90.
            Game.Run(0.35);
            Assert.InRange(glow.Transform.LocalPosition.X, 80f, 120f);
        }
        finally
        {
            Time.Scale = 1f;
        }
    }
}
