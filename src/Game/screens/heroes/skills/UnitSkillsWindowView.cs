using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup of a hero's skill tree: the hero's name on the ribbon, the tree, and the one-tap switch below.</summary>
public sealed class UnitSkillsWindowView : PopupWindowView
{
    public required VtButton closeButton;
    public required VtButton nextUnitButton;
    public required VtButton prevUnitButton;
    public required Text skillPointsText;
    public required Toggle oneTapToggle;
    public required Text unitName;

    public event Action? CloseButtonClicked;

    public event Action? NextUnitButtonClicked;

    public event Action? PrevUnitButtonClicked;

    public event Action<bool>? OneTapToggleAction;

    /// <param name="purchaseWindow">The purchase popup that the tree opens and closes with it; it lies in the scene too.</param>
    public static SceneObject Build(SkillPurchaseWindowController purchaseWindow)
    {
        // A tapped node rises above the purchase popup's dimming, so that the player sees what the popup speaks of.
        var tree = SkillTreeItem.Build(out var header, out var points, purchaseWindow.Transform.Find(SkillPurchaseWindowView.FrontLayer))
            .Out(out SkillTreeItem treeItem);
        var prev = IconButton(out var prevButton, "PrevUnitButton", "ArrowLeft", ButtonLook.Quiet, 96f);
        var next = IconButton(out var nextButton, "NextUnitButton", "ArrowRight", ButtonLook.Quiet, 96f);
        header.WithChildren(next, prev);
        prev.Transform.SetAsFirstSibling();
        var oneTap = Toggle(out var toggle, "OneTapSkillToggle", Label("STR_ONE_TAP_SKILL", TextStyle.Name)).Padded(new Insets(12f, 0f));
        var popup = Popup("UnitSkillsWindow", out var title, header, tree, oneTap).WithCloseButton(out var close);

        // High on the screen, so that the purchase popup below it leaves the whole tree in sight.
        popup.Transform.Find(PopupClips.Panel)!.SceneObject.Spaced(Theme.Gap).At(Anchor.Top, 0f, -68f);
        var view = new UnitSkillsWindowView
        {
            closeButton = close,
            nextUnitButton = nextButton,
            prevUnitButton = prevButton,
            skillPointsText = points,
            oneTapToggle = toggle,
            unitName = title,
        };
        return popup.With(view).With(new UnitSkillsWindowController
        {
            DestroyAfterClose = false,
            skillTreeItem = treeItem,
            purchaseWindow = purchaseWindow,
        });
    }

    public void SetSkillPoints(int points) => skillPointsText.Value = points.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowNavigationButtons(bool show)
    {
        nextUnitButton.SceneObject.SetActive(show);
        prevUnitButton.SceneObject.SetActive(show);
    }

    public void SetOneTapSkill(bool on) => oneTapToggle.IsOn = on;

    public void SetUnitName(string name) => unitName.Value = name;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        closeButton.Clicked += () => CloseButtonClicked?.Invoke();
        nextUnitButton.Clicked += () => NextUnitButtonClicked?.Invoke();
        prevUnitButton.Clicked += () => PrevUnitButtonClicked?.Invoke();
        oneTapToggle.ValueChanged += on => OneTapToggleAction?.Invoke(on);
    }
}
