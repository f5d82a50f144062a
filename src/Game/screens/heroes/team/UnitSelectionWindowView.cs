using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup that picks a hero for a slot: a scrolling list of hero cards.</summary>
public sealed class UnitSelectionWindowView : PopupWindowView
{
    /// <summary>Beyond this the list scrolls; below it the popup is as tall as its cards.</summary>
    public const float MaxListHeight = 1180f;

    public required Transform unitContainer;
    public required ScrollView scrollView;

    private int fittedCount = -1;

    public static SceneObject Build()
    {
        var controller = new UnitSelectionWindowController { DestroyAfterClose = false };
        var list = ScrollList(out var scroll, out var items, gap: 16f).Height(MaxListHeight);
        items.SceneObject.Padded(new Insets(0f, 8f, 18f, 16f));
        return Popup("UnitSelectionWindow", "STR_CHOOSE_HERO_TITLE", list).Wide().WithCloseButton(controller.HandleClose)
            .With(new UnitSelectionWindowView { unitContainer = items, scrollView = scroll }).With(controller);
    }

    /// <summary>Sizes the list to its cards, up to <see cref="MaxListHeight"/>.</summary>
    public void FitList(int cards)
    {
        if (cards == fittedCount)
        {
            return;
        }

        fittedCount = cards;
        Lanternfall.Engine.Ui.Layout.Settle();
        scrollView.SceneObject.Height(Math.Min(MaxListHeight, unitContainer.Size.Y));
    }

    public void AddItem(SceneObject item)
    {
        item.Transform.SetParent(unitContainer, keepWorldPlacement: false);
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
