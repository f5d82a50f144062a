/*
 * Checks that a shake moves the main camera within its amount and brings it back to rest, either
 * destroying itself or waiting to be switched off and on again.
 */
using Cs;

namespace Lanternfall.Game.Tests;

public sealed class CameraShakeTests : ScreenTest
{
    [Fact]
    public void A_shake_lasts_its_duration_over_the_decrease_factor_and_leaves_the_camera_at_rest()
    {
        var shake = new CameraShake { ShakeDuration = 1f, DecreaseFactor = 2f, ShakeAmount = 0.5f };
        Game.Stage.Add(new SceneObject("Banner").With(shake));

        // The shake lasts 1 / 2 = 0.5 seconds, so 0.4 falls inside it and the further 0.2 passes
        // its end.
        Game.Run(0.4);
        Assert.NotEqual(Vector2.Zero, Camera.Main.Position);
        Assert.InRange(Camera.Main.Position.Length(), 0f, 0.5f);
        Game.Run(0.2);
        Game.Step();

        Assert.True(shake.IsDestroyed);
        Assert.Equal(Vector2.Zero, Camera.Main.Position);
    }

    [Fact]
    public void A_kept_shake_starts_again_only_after_it_was_switched_off()
    {
        var shake = new CameraShake { ShakeDuration = 0.2f, DestroyOnFinish = false, Enabled = false };
        Game.Stage.Add(new SceneObject("Banner").With(shake));

        shake.Enabled = true;
        Game.Run(0.3);
        Assert.Equal(Vector2.Zero, Camera.Main.Position);

        // The shake is still enabled after finishing, so setting true again changes nothing; a
        // restart needs the step from off to on.
        shake.Enabled = true;
        Game.Step();
        Assert.Equal(Vector2.Zero, Camera.Main.Position);

        shake.Enabled = false;
        shake.Enabled = true;
        Game.Step();
        Assert.NotEqual(Vector2.Zero, Camera.Main.Position);
        Assert.False(shake.IsDestroyed);
    }
}
