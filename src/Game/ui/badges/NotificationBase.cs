using System.Globalization;
using Vt;

namespace Ruda.Ui.Notification;

/// <summary>A bubble that counts things the player can do, and hides at zero. Put one on a piece with <c>WithNotification</c>.</summary>
public abstract class NotificationBase : MonoGod
{
    private const int KeepText = -1;

    public NotificationSyncController? synController;

    /// <summary>The badge is drawn only while this button is interactable.</summary>
    public Button? linkedButton;

    private Canvas? canvas;
    private bool isVisible;

    /// <summary>The bubble. A badge without one counts on but shows nothing.</summary>
    public SceneObject? notificationContainer;

    protected Session Session => field ??= Root.Instance.Session;

    private Text? counterText;

    public abstract void CustomRefresh();

    /// <param name="count">-1 leaves the text as it is.</param>
    public void SetVisible(bool visible, int count)
    {
        notificationContainer?.SetActive(visible);
        if (count != KeepText)
        {
            SetCount(count);
        }

        if (visible != isVisible)
        {
            synController?.Syncronize();
        }

        isVisible = visible;
    }

    public void SetCount(int count) => counterText?.Value = count.ToString(CultureInfo.InvariantCulture);

    protected void Show(int count) => SetVisible(count > 0, count > 0 ? count : KeepText);

    protected override void AwakeMe()
    {
        Dbg.Get().Assert(notificationContainer is not null, $"The badge {Transform.Path} has no bubble.");
        counterText = notificationContainer?.GetComponentInChildren<Text>(includeInactive: true);
        canvas = GetComponent<Canvas>();
        Dbg.Get().Assert(linkedButton is null || canvas is not null, "There must exist canvas component on " + SceneObject.Name);
        SetVisible(false, KeepText);
    }

    protected override void LateUpdate()
    {
        if (linkedButton is not null)
        {
            canvas?.Enabled = linkedButton.Interactable;
        }
    }
}
