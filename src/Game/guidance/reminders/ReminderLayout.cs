using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ra;

/// <summary>The reminders and their arrow: a gold arrow that bobs over the button it points at, its tip on the button's top half.</summary>
public static class ReminderLayout
{
    public const string ArrowName = "ReminderArrow";

    private const float ArrowSize = 128f;

    // From the button's centre up to the arrow's tip.
    public const float TipHeight = 36f;

    private static readonly AnimatorGraph Bobbing = AnimatorGraph.Playing(new Clip(0.9f, loop: true)
        .MoveY("Arrow", (0f, 26f), (0.45f, 0f), (0.9f, 26f))
        .ScaleY("Arrow", (0f, 1f), (0.4f, 1f), (0.45f, 0.9f, Ease.Out), (0.6f, 1f, Ease.Out), (0.9f, 1f))
        .Fade("Glow", (0f, 0.35f), (0.45f, 0.8f), (0.9f, 0.35f)));

    /// <summary>Covers the canvas without taking presses; the arrow inside is moved by code.</summary>
    public static SceneObject Build()
    {
        var glow = Icon("Fx_Glow", ArrowSize * 1.6f).Named("Glow").Tint(Theme.Gold).CenteredAt(Anchor.Center, 0f, TipHeight + (ArrowSize * 0.4f));
        var arrow = Icon("ReminderArrow", ArrowSize).Named("Arrow").CenteredAt(Anchor.Center, 0f, TipHeight + (ArrowSize / 2f));
        var pointer = new SceneObject(ArrowName, glow, arrow).Size(0f).CenteredAt(Anchor.Center).Playing(Bobbing);
        return Layer("Reminders", pointer).With(new RaManager { reminderArrowVisual = pointer });
    }
}
