using static Ruda.Ui.Kit;

namespace Ruda.Ui.Notification;

/// <summary>The look of a counting badge.</summary>
public static class NotificationLayout
{
    private static readonly AnimatorGraph Pulse =
        AnimatorGraph.Playing(new Clip(2f, loop: true).Scale("", (0f, 1f), (0.16f, 1.2f, Ease.Out), (0.5f, 1f), (2f, 1f)));

    /// <summary>Puts the badge on the piece's upper right corner. On a button it shows only while that is interactable.</summary>
    public static SceneObject WithNotification(this SceneObject piece, NotificationBase badge, NotificationSyncController? sync = null)
    {
        var bubble = Badge(out _).CenteredAt(Anchor.TopRight, -24f, -16f).Playing(Pulse);
        badge.notificationContainer = bubble;
        badge.linkedButton = piece.GetComponent<Button>();
        badge.synController = sync;
        sync?.animators.Add(bubble.GetRequiredComponent<Animator>());
        return piece.WithChildren(Layer("Notification", bubble).With(new Canvas()).With(badge));
    }
}
