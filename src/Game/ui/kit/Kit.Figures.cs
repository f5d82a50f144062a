/*
 * Assembles a figure from its art parts over a shadow and sets it breathing in a loop.
 */
namespace Ruda.Ui;

public static partial class Kit
{
    /// <summary>
    /// Tracks find parts by name, and each ends on its starting value so that the loop does not
    /// jump.
    /// </summary>
    private static readonly AnimatorGraph Breathing = AnimatorGraph.Playing(new Clip(2f, loop: true)
        .ScaleY("body", (0f, 1f), (1f, 1.05f), (2f, 1f))
        .MoveY("head", (0f, 0f), (1f, 4f), (2f, 0f))
        .Rotate("weapon", (0f, 0f), (1f, 5f), (2f, 0f))
        .Rotate("offhand", (0f, 0f), (1f, -4f), (2f, 0f))
        .Rotate("back", (0f, 0f), (1f, -5f), (2f, 0f)));

    /// <summary>A whole figure, breathing, with its feet on the object's origin. It takes no room in a layout.</summary>
    public static SceneObject Standee(string figure, float scale = 1f)
    {
        var parts = Art.Figure(figure).Parts.Select(part =>
        {
            var piece = new SceneObject(part.Name).With(new SpriteRenderer { Sprite = part.Sprite });
            piece.Transform.LocalPosition = part.Position * Camera.PixelsPerUnit;
            return piece;
        });
        var shadow = Icon("Fx_Shadow").Named("Shadow").Size(150f, 50f).Tint(Theme.Ink.WithAlpha(0.4f));
        // The random speed keeps figures out of step: the 2 s breath lasts from about 1.7 s to 2.5
        // s.
        var standee = new SceneObject(figure, [shadow, .. parts]).With(new Animator(Breathing) { UsesRealTime = true, Speed = Dice.Range(0.8f, 1.2f) });
        // A negative scale mirrors the figure without turning it upside down: -1.5 gives (-1.5,
        // 1.5).
        standee.Transform.LocalScale = new Vector2(scale, MathF.Abs(scale));
        return standee;
    }
}
