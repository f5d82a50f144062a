using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup of a hero's upgrades: the hero's name over a scrolling list of upgrade cards.</summary>
public sealed class UnitUpgradeWindowView : PopupWindowView
{
    /// <summary>Beyond this the list scrolls; below it the popup is as tall as its cards.</summary>
    public const float MaxListHeight = 1000f;

    public required VtButton closeButton;
    public required Transform upgradeContainer;
    public required ScrollView scrollView;
    public required Text unitName;
    public required SceneObject list;
    public required SceneObject emptyState;

    public event Action? CloseButtonClicked;

    public static SceneObject Build()
    {
        var list = ScrollList(out var scroll, out var items, gap: 16f).Height(MaxListHeight);
        items.SceneObject.Padded(new Insets(0f, 8f, 18f, 16f));
        var empty = EmptyState("STR_NO_HERO_UPGRADES", "ArrowUp").Named("NoUpgrades").Inactive();
        var popup = Popup("UnitUpgradesWindow", out var title, Label("STR_HERO_UPGRADES_INFO", TextStyle.Caption), list, empty)
            .Wide().WithCloseButton(out var close);
        var view = new UnitUpgradeWindowView { closeButton = close, upgradeContainer = items, scrollView = scroll, unitName = title, list = list, emptyState = empty };
        close.Clicked += () => view.CloseButtonClicked?.Invoke();
        return popup.With(view).With(new UnitUpgradeWindowController { DestroyAfterClose = false });
    }

    public void SetUnitName(string text) => unitName.Value = text;

    /// <summary>An empty list gives way to a line that says why; another is as tall as its cards, up to <see cref="MaxListHeight"/>.</summary>
    public void SetEmpty(bool empty)
    {
        list.SetActive(!empty);
        emptyState.SetActive(empty);
        if (!empty)
        {
            Lanternfall.Engine.Ui.Layout.Settle();
            list.Height(Math.Min(MaxListHeight, upgradeContainer.Size.Y));
        }
    }

    public void AddUpgradeItem(UnitUpgradeItemBig item)
    {
        item.Transform.SetParent(upgradeContainer, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        item.Transform.LocalPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        if (Opening)
        {
            scrollView.NormalizedPosition = 1f;
        }
    }
}
