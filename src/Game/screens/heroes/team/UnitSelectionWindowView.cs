using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup that picks a hero for a slot: a scrolling list of hero cards.</summary>
public sealed class UnitSelectionWindowView : PopupWindowView
{
    public required Transform unitContainer;
    public required ScrollView scrollView;

    public static SceneObject Build()
    {
        var controller = new UnitSelectionWindowController { DestroyAfterClose = false };
        var list = ScrollList(out var scroll, out var items, gap: 16f).Height(1180f);
        items.SceneObject.Padded(new Insets(0f, 8f, 18f, 16f));
        return Popup("UnitSelectionWindow", "STR_CHOOSE_HERO_TITLE", list).Wide().WithCloseButton(controller.HandleClose)
            .With(new UnitSelectionWindowView { unitContainer = items, scrollView = scroll }).With(controller);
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
