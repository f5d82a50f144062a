/*
 * Lays out the popup that offers the plain and the doubled rekindling, and plays the show once one
 * is chosen. Build wires the two choice buttons directly to the controller, while the close and
 * info buttons go through events that the controller subscribes to in Init. The controller's
 * Refresh pushes all figures in through the setters. PlayPrestigeAnimation then locks the buttons,
 * fires one trigger on two animators, waits out their clips and closes the view; only when it has
 * ended does the controller's routine send the choice.
 */
using System.Collections;
using System.Globalization;
using Ruda.Gesture;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>What a rekindling now would bring, the doubled one beside it, and the run that it ends.</summary>
public sealed class PrestigeConfirmationWindowView : PopupWindowView
{
    /// <summary>
    /// Both animator graphs leave Idle on this one name, so the lantern and the light over the
    /// popup start together.
    /// </summary>
    public const string RekindleTrigger = "rekindle";

    /// <summary>
    /// Serves as the length of both clips and as the wait in PlayPrestigeAnimation, so the view
    /// closes as they end. The inner key times are absolute seconds, the latest at 1.2, and a
    /// shorter show would have to move them too.
    /// </summary>
    private const float ShowSeconds = 2.5f;

    public required VtButton infoButton;
    public required VtButton prestigeButton;
    public required VtButton doublePrestigeButton;
    public required Text prestigeGems;
    public required Text prestigeGemsPlus;
    public required Text doublePrestigeGems;
    public required Text doublePrestigeCost;
    public required Text timeInPrestige;
    public required Text stageReached;
    public required Text prestigeBonus;
    /// <summary>
    /// Where the flying embers start from. Build sets this and the next one to the transforms of
    /// the two choice buttons, so the embers leave the button that was pressed.
    /// </summary>
    public required Transform nowPrestigeSrcTr;
    public required Transform doublePrestigeSrcTr;
    public required Animator flame;

    /// <summary>The light over the whole popup, drawn above everything in it.</summary>
    public required Animator flare;

    public required VtButton closeButton;

    public event Action? CloseButtonClicked;

    public event Action? InfoButtonClicked;

    /// <summary>The lantern flares up and its rays swell while the embers fly.</summary>
    private static AnimatorGraph FlameClips { get; } = new(
        new AnimatorState("Idle", new Clip(0.1f)),
        new AnimatorState("Rekindle", new Clip(ShowSeconds)
            .Scale("Rays", (0f, 1f), (0.35f, 1.45f, Ease.OutBack), (ShowSeconds, 1.7f, Ease.Linear))
            .Active("Burst", (0f, true), (1.2f, false))
            .Scale("Burst", (0f, 0.3f), (1.1f, 2.2f, Ease.Out))
            .Fade("Burst", (0f, 1f), (1.1f, 0f, Ease.In)))
        { Trigger = RekindleTrigger });

    /// <summary>A flash from the lantern, then a light that grows until the popup is all but white and closes.</summary>
    private static AnimatorGraph FlareClips { get; } = new(
        new AnimatorState("Idle", new Clip(0.1f)),
        new AnimatorState("Rekindle", new Clip(ShowSeconds)
            .Active("Flash", (0f, true))
            .Scale("Flash", (0f, 0.4f), (0.3f, 1f, Ease.Out), (ShowSeconds, 1.6f, Ease.In))
            .Fade("Flash", (0f, 0f), (0.2f, 1f, Ease.Out), (0.7f, 0.6f, Ease.Smooth), (ShowSeconds, 1f, Ease.In))
            .Active("Veil", (0f, true))
            .Fade("Veil", (0f, 0f), (0.8f, 0.15f), (ShowSeconds, 0.7f, Ease.In)))
        { Trigger = RekindleTrigger });

    /// <summary>
    /// The text comes ready formatted from PrestigeStatsWindowController.GetUpgradeIncreaseValue,
    /// sign and unit included.
    /// </summary>
    public void SetPrestigeBonus(string text) => prestigeBonus.Value = text;

    public void SetStageReached(int stage) => stageReached.Value = stage.ToString(CultureInfo.InvariantCulture);

    // A clock set back would make the run last less than nothing.
    public void SetTimePlayed(long ms) => timeInPrestige.Value = TextUtils.GetTimeFormatForEvolution(TimeSpan.FromMilliseconds(Math.Max(0L, ms)));

    /// <summary>
    /// The last argument is the extra gain of the next stage, not a sum. If this fight gives 40 and
    /// the next stage 55, the controller passes 40, 80 and 15, and the row reads "+15".
    /// </summary>
    public void SetPrestigeGemsRewards(long prestigeNow, long prestigeDouble, long prestigeNowPlusNext)
    {
        prestigeGems.Value = prestigeNow.ToString(CultureInfo.InvariantCulture);
        // Hides the whole row with its caption and icon, not just the number, when the next stage
        // adds nothing or there is none. This relies on the amount label being a direct child of
        // that row in Build.
        prestigeGemsPlus.Transform.Parent!.SceneObject.SetActive(prestigeNowPlusNext > 0);
        prestigeGemsPlus.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", prestigeNowPlusNext);
        doublePrestigeGems.Value = prestigeDouble.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called on every Refresh, with active false while the player has fewer gems than the cost. A
    /// Refresh during the show could therefore switch this button on again, which is why the
    /// controller stops listening before it plays the animation.
    /// </summary>
    public void SetDoublePrestigeButton(string text, bool active)
    {
        doublePrestigeCost.Value = text;
        doublePrestigeButton.SetActive(active);
    }

    /// <summary>The close button too: the choice is made, and neither it nor Escape may take it back.</summary>
    public void DisablePrestigesButton()
    {
        prestigeButton.SetActive(false);
        doublePrestigeButton.SetActive(false);
        closeButton.SetActive(false);
    }

    /// <summary>Ends with the view closed; the controller stays, and goes with the battle scene.</summary>
    public IEnumerator PlayPrestigeAnimation(bool doubledPrestige)
    {
        // Comes before the first yield, so the buttons are already off in the frame in which the
        // show starts.
        DisablePrestigesButton();
        GameUiController.Instance.PlayBuyProductAnim(doubledPrestige ? doublePrestigeSrcTr : nowPrestigeSrcTr, "prestige_gems", 0);
        flame.SetTrigger(RekindleTrigger);
        flare.SetTrigger(RekindleTrigger);
        yield return Wait.Seconds(ShowSeconds);
        // Closes the view itself, because the controller's own Close does nothing once a choice is
        // made. The controller lives on and can still send the rekindling after this.
        Close(instant: false, null);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // The controller subscribes to these events in Init; until then a click finds no listener
        // and does nothing. The two choice buttons are not relayed here, since Build binds them to
        // the controller.
        infoButton.Clicked += () => InfoButtonClicked?.Invoke();
        closeButton.Clicked += () => CloseButtonClicked?.Invoke();
    }

    [ResourcePath(PrestigeConfirmationWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // Needed before the buttons, which take its methods as handlers, and attached to the popup
        // at the very end.
        var controller = new PrestigeConfirmationWindowController();
        // The names "Rays" and "Burst" are the ones FlameClips animates, so renaming a part here
        // means renaming it there. The burst starts inactive; its clip shows it at 0 seconds and
        // hides it at 1.2, just after it has faded out at 1.1.
        var lantern = new SceneObject("Flame",
                Rays(Icon("TabPrestige", 200f).Named("Lantern").At(Anchor.Center), 300f).Named("Rays").CenteredAt(Anchor.Center),
                Icon("Fx_Burst", 360f).Named("Burst").Tint(Theme.Ember).CenteredAt(Anchor.Center).Inactive())
            .Size(760f, 250f).With(out Animator flame, new Animator(FlameClips));
        // The label must sit directly in this row, because SetPrestigeGemsRewards shows and hides
        // the row as the label's parent.
        var next = Row(Theme.SmallGap,
                Label("STR_REKINDLE_NEXT_STAGE", TextStyle.Caption),
                Icon("PrestigeGem", 40f),
                Label(out var plus, TextStyle.Accent).Named("Amount"))
            .Named("NextStage").On(Theme.WellBox).Padded(new Insets(28f, 8f)).Hug();
        var stats = Grid(3, Theme.SmallGap,
            Fact(out var stage, "Skull", "STR_REKINDLE_STAGE"),
            Fact(out var time, "Clock", "STR_REKINDLE_TIME"),
            Fact(out var bonus, "PrestigeGem", "STR_REKINDLE_BONUS")).Named("Facts");

        var now = Choice(out var nowGems, out var nowButton, ButtonLook.Ember, "PrestigeButton",
            "STR_REKINDLE_NOW", Row(Label("STR_REKINDLE", TextStyle.Title with { Size = 44f })).Padded(new Insets(12f, 0f)));
        var doubled = Choice(out var doubleGems, out var doubleButton, ButtonLook.Gold, "DoublePrestigeButton",
            "STR_REKINDLE_DOUBLE", Column(0f, Label("STR_REKINDLE_X2", TextStyle.Tag), Price(out var cost, "Gem")));
        nowButton.SceneObject.OnClick(controller.HandlePrestigeNow);
        doubleButton.SceneObject.OnClick(controller.HandlePrestigeDouble);

        var popup = Popup("PrestigeConfirmationWindow", "STR_REKINDLE_TITLE",
                Stack(lantern, next.CenteredAt(Anchor.Bottom, 0f, 8f)).Named("Show"),
                Label("STR_REKINDLE_NOTE", TextStyle.Note with { Size = 30f }),
                stats,
                Row(Theme.Gap, now, doubled).Named("Choices"))
            .WithCloseButton(out var close);
        // The info button and the light go into the panel that Popup has already made, so it is
        // looked up by name once the popup exists.
        var panel = popup.Transform.Find(PopupClips.Panel)!.SceneObject;
        panel.WithChildren(IconButton(out var info, "InfoButton", "Info", ButtonLook.Secondary, 96f).CenteredAt(Anchor.TopLeft, 22f, -14f));

        // Added light, so that it brightens what lies under it instead of painting it over.
        var flash = Icon(out var glow, 1100f, "Fx_Glow").Named("Flash").Tint(Theme.Gold).CenteredAt(Anchor.Top, 0f, -300f).Inactive();
        glow.Additive = true;
        // Takes the corner radius of the card box so that the light keeps to rounded corners.
        // "Veil" and "Flash" are the names that FlareClips drives, and both stay inactive until
        // its clip turns them on.
        var veil = Shape(new BoxStyle { Fill = Theme.Gold.Lighter(0.6f), Radius = Theme.CardBox.Radius }).Named("Veil").Fill().Inactive()
            .Out(out Box veilBox);
        veilBox.Additive = true;
        // Added after the panel's other children, the info button included, because this light is
        // meant to lie over them all.
        panel.WithChildren(new SceneObject("Flare", veil, flash).Fill().With(out Animator flare, new Animator(FlareClips)));
        return popup
            .With(new PrestigeConfirmationWindowView
            {
                infoButton = info,
                closeButton = close,
                prestigeButton = nowButton,
                doublePrestigeButton = doubleButton,
                prestigeGems = nowGems,
                prestigeGemsPlus = plus,
                doublePrestigeGems = doubleGems,
                doublePrestigeCost = cost,
                timeInPrestige = time,
                stageReached = stage,
                prestigeBonus = bonus,
                nowPrestigeSrcTr = nowButton.Transform,
                doublePrestigeSrcTr = doubleButton.Transform,
                flame = flame,
                flare = flare,
            })
            .With(controller);
    }

    /// <summary>A way to rekindle: what it is called, the embers it brings, and its button.</summary>
    private static SceneObject Choice(
        out Text gems, out VtButton button, ButtonLook look, string name, string titleKey, SceneObject face) =>
        Column(Theme.SmallGap,
                Label(titleKey, TextStyle.Name with { Color = Theme.Mute }),
                Price(out gems, "PrestigeGem", TextStyle.Number with { Size = 56f, Color = Theme.Gold }).Named("Embers"),
                Button(out button, name, look, face).Size(360f, 136f))
            .Named(name.Replace("Button", "", StringComparison.Ordinal)).On(Theme.WellBox).Padded(new Insets(18f, 20f)).Grow();

    /// <summary>
    /// One small card: the caption from key above an icon and a figure. The figure's label goes out
    /// through value, for the view's setters to fill.
    /// </summary>
    private static SceneObject Fact(out Text value, string icon, string key) =>
        Column(2f, Label(key, TextStyle.Caption with { Size = 28f }), Stat(out value, icon, TextStyle.Number with { Size = 34f }))
            .Named("Fact").On(Theme.CardBox).Padded(new Insets(12f, 12f));
}
