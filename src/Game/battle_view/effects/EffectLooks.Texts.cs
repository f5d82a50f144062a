using Ruda.Ui;
using Ruda.Ui.Components;
using static Ruda.Vis.FxPieces;

namespace Ruda.Vis;

/// <summary>What each effect looks like. Numbers are world units, and effects are white art tinted from the palette.</summary>
internal static partial class EffectLooks
{
    private const float NumberSize = 84f;

    /// <summary>The most a flying number grows as it pops, and how far it may be nudged sideways.</summary>
    public const float NumberPopPeak = 1.3f;
    public const float NumberScatter = 0.35f;

    // Pops past its size, settles, rises and fades: it must read in the middle of a busy fight.
    private static readonly AnimatorGraph NumberPop = Once(new Clip(1f)
        .Scale("Body", (0f, 0.3f), (0.12f, NumberPopPeak, Ease.Out), (0.24f, 1f), (1f, 0.85f))
        .MoveY("Body", (0f, 0f), (1f, 0.85f, Ease.Out))
        .Fade("Body", (0f, 1f), (0.6f, 1f), (1f, 0f)));

    /// <summary>The most a gold text grows as it pops.</summary>
    public const float GoldPopPeak = 1.15f;

    // A coin with the number to its right, the two a little left of the point so that the pair stands over the unit.
    private const float GoldBodyX = -0.3f;
    private const float GoldCoinX = -0.24f;
    private const float GoldCoinWidth = 0.36f;
    private const float GoldNumberLeft = -0.04f;
    private const float GoldNumberBox = 3f;

    private static readonly AnimatorGraph GoldRise = Once(new Clip(1.2f)
        .Scale("Body", (0f, 0.5f), (0.15f, GoldPopPeak, Ease.Out), (0.3f, 1f))
        .MoveY("Body", (0f, 0.1f), (1.2f, 1.1f, Ease.Out))
        .Fade("Body", (0f, 1f), (0.8f, 1f), (1.2f, 0f)));

    private static readonly AnimatorGraph ComicPop = Once(new Clip(0.9f)
        .Scale("Body", (0f, 0.2f), (0.1f, 1.35f, Ease.Out), (0.2f, 1f), (0.75f, 1f), (0.9f, 1.2f))
        .Rotate("Body/Burst", (0f, 0f), (0.9f, 40f, Ease.Linear))
        .MoveY("Body", (0f, 0.2f), (0.9f, 0.55f, Ease.Out))
        .Fade("Body", (0f, 1f), (0.7f, 1f), (0.9f, 0f)));

    private static readonly AnimatorGraph MessageRise = Once(new Clip(1.8f)
        .Scale("Body", (0f, 0.6f), (0.18f, 1.1f, Ease.Out), (0.3f, 1f))
        .MoveY("Body", (0f, 0f), (1.8f, 0.6f, Ease.Out))
        .Fade("Body", (0f, 0f), (0.12f, 1f), (1.4f, 1f), (1.8f, 0f)));

    /// <summary>A number or a short line that pops over a unit; the manager writes its text, colour and scale.</summary>
    public static SceneObject FlyingText()
    {
        var body = new SceneObject("Body", Label("Label", NumberSize, Theme.Cream)).With(new CanvasGroup());
        return Effect("FlyingText", NumberPop, OverUnits + 20, body).With(new Scatter { part = body.Transform, halfWidth = NumberScatter }).Pooled();
    }

    /// <summary>The gold an enemy was worth, next to a coin.</summary>
    public static SceneObject GoldText()
    {
        var label = Label("Label", 64f, Theme.Gold, width: GoldNumberBox);
        label.GetComponent<Text>()!.Alignment = TextAlign.Left;
        label.Transform.LocalPosition = new Vector2(GoldNumberLeft + (GoldNumberBox / 2f), 0f);
        var body = new SceneObject("Body", Art("Coin", "Gold", GoldCoinWidth, Color.White, x: GoldCoinX), label).With(new CanvasGroup());
        body.Transform.LocalPosition = new Vector2(GoldBodyX, 0f);
        return Effect("GoldText", GoldRise, OverUnits + 30, body).Pooled();
    }

    /// <summary>How far a gold text reaches to the left and to the right of its point at its widest pop, for a number so wide.</summary>
    public static (float Left, float Right) GoldTextReach(float numberWidth) =>
        (GoldBodyX + (GoldPopPeak * (GoldCoinX - (GoldCoinWidth / 2f))), GoldBodyX + (GoldPopPeak * (GoldNumberLeft + numberWidth)));

    /// <summary>A word that bursts out of a unit: a critical hit, a dodge, a reflected or a returned blow.</summary>
    public static SceneObject ComicText(string name, string textKey, Color color, string icon)
    {
        var word = Label("Word", 58f, color, width: 4f).With(new VtText { textId = textKey });
        word.Transform.LocalRotation = 7f;
        var body = new SceneObject(
                "Body",
                Art("Burst", "Fx_Burst", 1.5f, color.WithAlpha(0.55f)),
                Art("Icon", icon, 0.5f, Color.White, x: -0.75f, y: 0.28f, rotation: 12f),
                word)
            .With(new CanvasGroup());
        body.Transform.LocalPosition = new Vector2(0f, 0.25f);
        return Effect(name, ComicPop, OverUnits + 40, body).Pooled();
    }

    /// <summary>A line in the middle of the field, such as a spell that found nothing to act on.</summary>
    public static SceneObject SpellTextMessage()
    {
        var plate = new SceneObject("Plate").With(new Box { Style = Theme.Flat(Theme.Ink.WithAlpha(0.7f)) with { Radius = 44f } });
        plate.Transform.Size = new Vector2(5.6f, 0.75f);
        var body = new SceneObject("Body", plate, Label("Label", 44f, Theme.Cream, width: 5.4f)).With(new CanvasGroup());
        var message = Effect("SpellTextMessage", MessageRise, OverUnits + 50, body);
        message.Transform.LocalPosition = new Vector2(0f, 1.6f);
        return message;
    }
}
