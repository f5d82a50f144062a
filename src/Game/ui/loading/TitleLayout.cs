using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The pieces that the boot screen, the menu and the loading cover share, so that each fades into the next unseen.</summary>
public static class TitleLayout
{
    private const float LogoY = 560f;
    private const float GlowDegreesPerSecond = -8f;

    public static SceneObject Backdrop() => Layer("Backdrop").With(new Image { Sprite = Art.Sprite("MenuBackground") });

    public static SceneObject Logo() => Icon("Logo").Named("Logo").Size(900f, 420f).CenteredAt(Anchor.Center, 0f, LogoY);

    public static SceneObject RadialGlow() =>
        Icon("Fx_Rays", 1000f).Named("RadialGlow").Tint(Theme.Gold.WithAlpha(0.16f)).CenteredAt(Anchor.Center, 0f, LogoY).With(new Spinner());

    /// <summary>Sparks that drift up the whole screen.</summary>
    public static SceneObject Fireflies() => new SceneObject("Fireflies").With(new ParticleSystem
    {
        Sprite = Art.Sprite("Fx_Glow"),
        Color = Theme.Gold,
        Additive = true,
        Loop = true,
        UseRealTime = true,
        Rate = 5f,
        Shape = EmitterShape.Box,
        ShapeSize = Camera.DesignSize,
        Lifetime = (3f, 5f),
        Direction = (60f, 120f),
        Speed = (15f, 50f),
        Size = (24f, 54f),
        AlphaOverLife = new Curve((0f, 0f), (0.3f, 1f), (1f, 0f)),
    });

    /// <summary>Small print along the bottom edge.</summary>
    public static SceneObject SmallPrint(out Text text, string name) => Label(out text, TextStyle.Note with { Wraps = false }).Named(name);

    // Not a clip: the cover takes its angle over from the screen below and must turn on from there.
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + (GlowDegreesPerSecond * Time.RealDelta)) % 360f;
    }
}
