/*
 * Builds the level-up popup and plays the outcome of a try in two stages. PlayResult switches on
 * the charging layer and stores the outcome on its animator; an event partway through the charge
 * starts the success or failure layer, and another at its end hides the charge. The event at the
 * end of the result layer leads to EndResult, which frees the button and raises ChargingFinished
 * for the controller to redraw. Layers are replayed by switching their scene objects off and on.
 */
using Ruda.Ui.Components;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// A try at a worn trinket's next level, and its result: a charge that ends in a burst of light or a puff of smoke. The popup
/// redraws only when the result has played.
/// </summary>
public sealed class TrinketLevelUpWindowView : PopupWindowView
{
    /// <summary>
    /// Only a place to keep the outcome: PlayResult writes it to the charging animator and
    /// HandleChargingEvent reads it back.
    /// </summary>
    public const string FailedParameter = "failed";
    /// <summary>
    /// These two names tie the events in the Charging clip to the branches of HandleChargingEvent.
    /// </summary>
    public const string StartNextEvent = "startNext";
    public const string FinishedEvent = "finished";

    private const float ChargeSeconds = 0.9f;
    private const float ResultSeconds = 1.1f;

    /// <summary>
    /// The next stage starts at 0.65 s, while the charge fades until 0.9 s, so the two overlap for
    /// 0.25 s. With a result of 1.1 s the whole play takes about 0.65 + 1.1 = 1.75 s. Track names
    /// such as "Ring" must match the names given to the icons in Build.
    /// </summary>
    private static readonly AnimatorGraph Charging = AnimatorGraph.Playing(new Clip(ChargeSeconds)
        .Scale("Ring", (0f, 1.5f), (0.65f, 0.55f, Ease.In), (ChargeSeconds, 0.4f))
        .Rotate("Ring", (0f, 0f), (ChargeSeconds, -200f))
        .Fade("Ring", (0f, 0f), (0.2f, 1f), (0.7f, 1f), (ChargeSeconds, 0f))
        .Scale("Glow", (0f, 0.6f), (0.65f, 1.15f, Ease.In), (ChargeSeconds, 1.3f))
        .Fade("Glow", (0f, 0f), (0.6f, 0.9f), (ChargeSeconds, 0f))
        .Event(0.65f, StartNextEvent)
        .Event(ChargeSeconds, FinishedEvent));

    /// <summary>
    /// The handler does not look at the event's name, so another event added to this clip would end
    /// the result early.
    /// </summary>
    private static readonly AnimatorGraph Success = AnimatorGraph.Playing(new Clip(ResultSeconds)
        .Scale("Burst", (0f, 0.3f), (0.3f, 1.25f, Ease.Out), (ResultSeconds, 1.4f))
        .Fade("Burst", (0f, 1f), (0.5f, 0.9f), (ResultSeconds, 0f))
        .Scale("Word", (0f, 0.4f), (0.25f, 1.1f, Ease.OutBack), (0.4f, 1f))
        .MoveY("Word", (0f, 0f), (ResultSeconds, 40f, Ease.Out))
        .Fade("Word", (0f, 0f), (0.15f, 1f), (0.85f, 1f), (ResultSeconds, 0f))
        .Event(ResultSeconds, "done"));

    /// <summary>
    /// Lasts as long as Success and must also raise an event at its end, or EndResult would not run
    /// and the button would stay off.
    /// </summary>
    private static readonly AnimatorGraph Failure = AnimatorGraph.Playing(new Clip(ResultSeconds)
        .Scale("Smoke", (0f, 0.5f), (0.5f, 1.2f, Ease.Out), (ResultSeconds, 1.35f))
        .Fade("Smoke", (0f, 0f), (0.15f, 0.85f), (ResultSeconds, 0f))
        .MoveX("Word", (0f, 0f), (0.08f, -18f), (0.16f, 16f), (0.24f, -12f), (0.32f, 8f), (0.4f, 0f))
        .Fade("Word", (0f, 0f), (0.1f, 1f), (0.85f, 1f), (ResultSeconds, 0f))
        .Event(ResultSeconds, "done"));

    public required Text trinketTitle;
    public required Text trinketLevel;
    public required Text trinketNextLevelText;
    public required Text crystalsText;
    public required Text priceText;
    public required VtButton closeButton;
    public required VtButton levelUpButton;
    public required SceneObject levelUpChargingAnim;
    public required SceneObject levelUpSuccAnimation;
    public required SceneObject levelUpFailAnimation;

    public event Action? LevelUpClicked;

    public event Action? CloseClicked;

    public event Action? ChargingFinished;

    /// <summary>
    /// True from PlayResult to EndResult; the controller ignores level-up clicks meanwhile.
    /// </summary>
    public bool PlayingAnim { get; private set; }

    /// <summary>The charge, and then the result that <paramref name="failed"/> tells.</summary>
    public void PlayResult(bool failed)
    {
        PlayingAnim = true;
        levelUpChargingAnim.SetActive(true);
        // Has to be set before the 0.65 s event reads it. It is written on each play, so an
        // earlier failure cannot leak into a later success.
        levelUpChargingAnim.GetRequiredComponent<Animator>().SetBool(FailedParameter, failed);
        // Off for the whole play; EndResult turns it on again.
        levelUpButton.SetActive(false);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        levelUpButton.Clicked += () => LevelUpClicked?.Invoke();
        closeButton.Clicked += () => CloseClicked?.Invoke();
        levelUpChargingAnim.GetRequiredComponent<VtAnimationEvent>().OnEventAction += HandleChargingEvent;
        levelUpSuccAnimation.GetRequiredComponent<VtAnimationEvent>().OnEventAction += _ => EndResult(levelUpSuccAnimation);
        levelUpFailAnimation.GetRequiredComponent<VtAnimationEvent>().OnEventAction += _ => EndResult(levelUpFailAnimation);
        // The layers are built switched on, so they are hidden here until a result is due.
        levelUpChargingAnim.SetActive(false);
        levelUpSuccAnimation.SetActive(false);
        levelUpFailAnimation.SetActive(false);
    }

    [ResourcePath(TrinketLevelUpWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var icon = TrinketItem.Build(210f);
        // Each layer has its own VtAnimationEvent, through which the clip's events reach the
        // handlers hooked up in AwakeMe.
        var charging = Layer("LevelUpCharging",
                Icon("Fx_Glow", 330f).Named("Glow").Tint(Theme.Gold.WithAlpha(0.8f)).CenteredAt(Anchor.Center),
                Icon("Fx_Ring", 300f).Named("Ring").Tint(Theme.Gold).CenteredAt(Anchor.Center))
            .Playing(Charging).With(new VtAnimationEvent());
        var success = Layer("LevelUpSuccess",
                Icon("Fx_Burst", 340f).Named("Burst").Tint(Theme.Gold).CenteredAt(Anchor.Center),
                Label("STR_TRINKET_LEVEL_UP_SUCCESS", TextStyle.Title with { Color = Theme.Gold }).Named("Word").CenteredAt(Anchor.Bottom, 0f, 10f))
            .Playing(Success).With(new VtAnimationEvent());
        var failure = Layer("LevelUpFailure",
                Icon("Fx_Smoke", 300f).Named("Smoke").Tint(Theme.Mute).CenteredAt(Anchor.Center),
                Label("STR_TRINKET_LEVEL_UP_FAIL", TextStyle.Title with { Color = Theme.Rose }).Named("Word").CenteredAt(Anchor.Bottom, 0f, 10f))
            .Playing(Failure).With(new VtAnimationEvent());
        // The effects share the stage with the icon, so they play in its place and the popup's
        // layout does not shift.
        var stage = Stack(Rays(icon, 300f), charging, success, failure).Named("Stage").Size(360f, 330f);

        var levels = Column(4f,
            Label(out var level, TextStyle.Heading).Named("TrinketLevel"),
            Label(out var next, TextStyle.Caption).Named("TrinketNextLevel"));
        var buffs = TrinketBuffContainer.Build();
        var wallet = Row(Theme.SmallGap, Label("STR_YOU_HAVE_CRYSTALS", TextStyle.Caption), Price(out var crystals, "Crystal").Named("Crystals"));
        // Built without a text key, as the controller writes either the level-up or the maxed
        // text.
        var button = PriceButton(out var levelUp, out var price, "TrinketLevelUpButton", null, "Crystal", ButtonLook.Gold).Size(360f, 140f);

        var controller = new TrinketLevelUpWindowController
        {
            buffContainer = buffs.GetRequiredComponent<TrinketBuffContainer>(),
            trinketItem = icon.GetRequiredComponent<TrinketItem>(),
        };
        return Popup("TrinketLevelUpWindow", out var title, stage, levels, buffs, wallet, button)
            .WithCloseButton(out var close)
            .With(new TrinketLevelUpWindowView
            {
                trinketTitle = title,
                trinketLevel = level,
                trinketNextLevelText = next,
                crystalsText = crystals,
                priceText = price,
                closeButton = close,
                levelUpButton = levelUp,
                levelUpChargingAnim = charging,
                levelUpSuccAnimation = success,
                levelUpFailAnimation = failure,
            })
            .With(controller);
    }

    private void HandleChargingEvent(string name)
    {
        if (name == StartNextEvent)
        {
            // The charge is still visible here; it is hidden by its own finishing event 0.25 s
            // later.
            var failed = levelUpChargingAnim.GetRequiredComponent<Animator>().GetBool(FailedParameter);
            (failed ? levelUpFailAnimation : levelUpSuccAnimation).SetActive(true);
        }
        else if (name == FinishedEvent)
        {
            levelUpChargingAnim.SetActive(false);
        }
    }

    /// <summary>
    /// The order matters: the button is switched on first, then ChargingFinished lets the
    /// controller's Refresh set its real state, which may be grey at the top level or without
    /// enough crystals. Raised the other way round, that state would be overwritten.
    /// </summary>
    private void EndResult(SceneObject animation)
    {
        animation.SetActive(false);
        PlayingAnim = false;
        levelUpButton.SetActive(true);
        ChargingFinished?.Invoke();
    }
}
