/*
 * Builds the rekindling tab and gives its controller a small surface of setters and events. Build
 * makes the pieces, hands them to the view through its required fields and attaches the
 * controller. Clicks go out through the view's two events, which the controller subscribes to when
 * it wakes; texts, the button's state and the upgrade cards come in through the setters. The view
 * decides nothing about prices, order or availability.
 */
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The rekindling tab: the embers, the rekindle button and the lasting upgrades, cheapest first.</summary>
public sealed class PrestigeWindowView : EmbeddedWindowView
{
    public const string PrestigeButtonName = "PrestigeButton";
    public const string InfoButtonName = "InfoButton";

    public required VtButton prestigeButton;
    public required VtButton infoButton;
    public required Text prestigeLockedText;
    public required Text prestigeUnlockedText;
    public required Text prestigeGems;
    public required Transform upgradeContainer;
    public required ScrollView scrollView;

    /// <summary>Sweeps over the rekindle button while it can be pressed.</summary>
    public required UIShineEffect shine;

    public event Action? PrestigeButtonClicked;

    public event Action? InfoButtonClicked;

    public static SceneObject Build()
    {
        var embers = Price(out var gems, "PrestigeGem", TextStyle.Number with { Size = 34f, Color = Theme.Gold }).Named("PrestigeGems");
        var info = IconButton(out var infoButton, InfoButtonName, "Info", ButtonLook.Secondary, 88f);

        var words = Column(4f,
                Label(out var unlocked, TextStyle.Body with { Size = 32f, Color = Theme.Gold }).Named("UnlockedText").Align(Anchor.Left),
                Label(out var locked, TextStyle.Note with { Size = 30f }).Named("LockedText").Align(Anchor.Left))
            .Named("Words").Grow();
        var rekindle = Button(out var prestigeButton, PrestigeButtonName, "STR_REKINDLE", ButtonLook.Ember).MinWidth(300f);
        // The shine sits on the button's child named "Face", so this lookup relies on Button
        // making a child of that name.
        var face = prestigeButton.SceneObject.Transform.Find("Face")!.SceneObject;
        face.With(out UIShineEffect shine, new UIShineEffect { shineSpeed = 0.8f, shineWaitTime = 1.6f });
        var lantern = Rays(Icon("TabPrestige", 112f).At(Anchor.Center), 140f);
        var road = Card(lantern, words, rekindle).Named("Rekindle").On(Theme.SelectedCardBox).Spaced(16f).Padded(new Insets(20f, 16f, 24f, 16f));

        var list = ScrollList(out var scroll, out var items, gap: 20f);
        items.SceneObject.Padded(new Insets(14f, 8f, 14f, 24f));
        var view = new PrestigeWindowView
        {
            prestigeButton = prestigeButton,
            infoButton = infoButton,
            prestigeLockedText = locked,
            prestigeUnlockedText = unlocked,
            prestigeGems = gems,
            upgradeContainer = items,
            scrollView = scroll,
            shine = shine,
        };
        return TabSheet("PrestigeWindow", "STR_TAB_PRESTIGE", [embers, Space(16f), info], road.Padded(new Insets(14f, 0f)), list)
            .With(view).With(new PrestigeWindowController());
    }

    /// <summary>
    /// Shine and button switch together, so the sweep does not run over a button that cannot be
    /// pressed.
    /// </summary>
    public void SetPrestigeButtonEnabled(bool enabled)
    {
        shine.Enabled = enabled;
        prestigeButton.SetActive(enabled);
    }

    /// <summary>
    /// A text of length zero hides the label. The controller fills one of the two labels and passes
    /// "" to the other, so the locked and unlocked words take turns.
    /// </summary>
    public void SetPrestigeButtonLockedText(string text)
    {
        prestigeLockedText.Value = text;
        prestigeLockedText.SceneObject.SetActive(text.Length > 0);
    }

    public void SetPrestigeButtonUnlockedText(string text)
    {
        prestigeUnlockedText.Value = text;
        prestigeUnlockedText.SceneObject.SetActive(text.Length > 0);
    }

    public void SetPrestigeGems(string text) => prestigeGems.Value = text;

    /// <summary>
    /// Scale and position are set after the parent, so they count relative to the container. The
    /// card's place among its siblings is left to the controller, which sorts after adding.
    /// </summary>
    public void AddPrestigeUpgradeItem(PrestigeUpgradeItem item)
    {
        item.Transform.SetParent(upgradeContainer, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        item.Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>
    /// The lambdas read the events at the moment of the click, so a handler may subscribe later,
    /// and a click without one does nothing.
    /// </summary>
    protected override void AwakeMe()
    {
        base.AwakeMe();
        prestigeButton.Clicked += () => PrestigeButtonClicked?.Invoke();
        infoButton.Clicked += () => InfoButtonClicked?.Invoke();
    }

    /// <summary>
    /// The scroll position is written on every update while the tab opens; after that the player's
    /// own scrolling stands.
    /// </summary>
    protected override void Update()
    {
        if (Opening)
        {
            scrollView.NormalizedPosition = 1f;
        }
    }
}
