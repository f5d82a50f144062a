/*
 * Runs particle systems in the drawing fixture and checks particle counts, the end of a burst and
 * the pixels drawn. Put places a system in the scene, and Frame or Step moves it on before the
 * asserts read it.
 */
namespace Lanternfall.Engine.Tests;

public class ParticleSystemTests : DrawingFixture
{
    [Fact]
    public void A_burst_takes_the_count_set_after_waking_and_dies_out()
    {
        var system = Put(null, new ParticleSystem { Sprite = Art.Sprite("Tile"), Bursts = { new Burst(3) }, Lifetime = 0.5f, Color = Red });
        system.Bursts[0].Count = 7;
        system.Play();
        Frame();
        Assert.Equal(7, system.ParticleCount);
        Assert.Equal(Red, At(0, 0));

        Step(33);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Only_a_real_time_system_emits_while_game_time_stands(bool realTime, int expected)
    {
        var system = Put(null, new ParticleSystem { Sprite = Art.Sprite("Tile"), Rate = 11, UseRealTime = realTime });
        Time.Scale = 0;
        Step(15);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 0)]
    public void Particles_on_a_canvas_follow_their_object_unless_they_live_in_the_world(bool worldSpace, int x)
    {
        // A size of 100 reaches 50 to either side of the centre, so 40 is inside and 60 outside.
        // The object moves after the emission: a following particle is centred at 300, one in the
        // world stays at 0.
        var system = Put(Ui, new ParticleSystem { Sprite = Art.Sprite("Tile"), Size = 100, WorldSpace = worldSpace });
        system.Emit(1);
        system.Transform.LocalPosition = new Vector2(300, 0);
        Frame();
        Assert.Equal([Color.White, Color.Black], [At(x + 40, 0), At(x + 60, 0)]);
    }
}
