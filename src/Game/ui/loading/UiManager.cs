using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Vt.Sl;

/// <summary>The wheel that turns while the game waits for the backend.</summary>
public sealed class UiManager : Service, IUi
{
    private const int Sparks = 8;

    private const string Faded = "faded";

    // It waits a moment before it shows, since most answers come within a frame or two. Once faded out it is put
    // away, or its sparks would go on turning and being drawn unseen every frame.
    private static readonly AnimatorGraph WheelClips = new(
        new AnimatorState("Hidden", new Clip(0.1f).Fade("", (0f, 0f)).Event(0.1f, Faded)) { Trigger = "hide", Blend = 0.1f },
        new AnimatorState("Showing", new Clip(0.4f).Fade("", (0.25f, 0f), (0.4f, 1f))) { Trigger = "show" });

    private static readonly AnimatorGraph Turning = AnimatorGraph.Playing(new Clip(1.2f, loop: true).Rotate("", (0f, 0f), (1.2f, -360f, Ease.Linear)));

    public required Canvas canvas;
    public required Animator loadingWheel;

    public static SceneObject Build()
    {
        var sparks = Enumerable.Range(0, Sparks).Select(i =>
        {
            var place = Mathf.Direction(360f * i / Sparks) * 92f;
            return Shape(Theme.Flat(Theme.Gold.WithAlpha(1f - (0.1f * i)))).Named("Spark").Size(26f - i).CenteredAt(Anchor.Center, place.X, place.Y);
        });
        var wheel = Stack(Icon("Lantern", 110f), new SceneObject("Sparks", [.. sparks]).At(Anchor.Center).Playing(Turning))
            .Named("LoadingWheel").On(Theme.PillBox).Size(260f).At(Anchor.Center, 0f, -420f)
            .With(new CanvasGroup()).Playing(WheelClips).Out(out Animator animator).Inactive();
        return new SceneObject("Ui", wheel)
            .With(out var canvas, new Canvas { SortingLayer = SortingLayer.Tutorial, SortingOrder = 32100 })
            .With(new UiManager { canvas = canvas, loadingWheel = animator });
    }

    protected override void AwakeMe() => loadingWheel.EventRaised += text =>
    {
        if (text == Faded)
        {
            loadingWheel.SceneObject.SetActive(false);
        }
    };

    public void ShowLoadingSceen()
    {
        loadingWheel.SceneObject.SetActive(true);
        Signal("show", instead: "hide");
    }

    public void HideLoadingScreen() => Signal("hide", instead: "show");

    public void CloseAllWindows() => Stage.Current.FindAll<WindowControllerBase>().ForEach(window => window.Close(instant: false));

    // A local request shows and hides within one frame, and only its last word may count.
    private void Signal(string trigger, string instead)
    {
        loadingWheel.ResetTrigger(instead);
        loadingWheel.SetTrigger(trigger);
    }
}
