using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

/// <summary>
/// The offline ads' video: a short interlude of the game's own, on the real clock. Skipped, it earns nothing; watched to its end,
/// it is finished. It answers once, and going away unanswered counts as a failure.
/// </summary>
public sealed class AdInterludeController : PopupWindowController<AdInterludeView, AdInterludeParam>
{
    public const string TemplatePath = "Templates/Outside/AdInterlude";
    public const float Seconds = 5f;

    private Action<AdOutcome>? closed;
    private float watched;

    public bool IsOver => watched >= Seconds;

    /// <summary>What the offline ads play.</summary>
    public static void Play(Action<AdOutcome> closed)
    {
        var interlude = UiTools.MakeWindow<AdInterludeController>(TemplatePath);
        interlude.SceneObject.SurvivesSceneLoads = true;
        interlude.Open(new AdInterludeParam(closed), instant: false);
    }

    public void HandleSkip() => Answer(AdOutcome.Skipped, close: true);

    public void HandleFinish()
    {
        if (IsOver)
        {
            Answer(AdOutcome.Finished, close: true);
        }
    }

    protected override void Init(AdInterludeParam param)
    {
        closed = param.Closed;
        watched = 0f;
        view.ShowProgress(0f, Seconds);
    }

    // The game's speed may be changed by potions and cheats; an ad runs on the real clock all the same.
    protected override void Update()
    {
        if (closed is null || IsOver)
        {
            return;
        }

        watched = MathF.Min(Seconds, watched + Time.RealDelta);
        view.ShowProgress(watched, Seconds);
    }

    protected override void DestroyMe()
    {
        base.DestroyMe();
        Answer(AdOutcome.Failed, close: false);
    }

    private void Answer(AdOutcome outcome, bool close)
    {
        if (closed is not { } answer)
        {
            return;
        }

        closed = null;
        answer(outcome);
        if (close)
        {
            Close(instant: false);
        }
    }
}
