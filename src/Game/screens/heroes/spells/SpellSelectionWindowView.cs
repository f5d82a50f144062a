using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup that picks a spell for a slot: a scrolling list of spell cards.</summary>
public sealed class SpellSelectionWindowView : PopupWindowView
{
    public required Transform spellContainer;
    public required ScrollView scrollView;

    public static SceneObject Build()
    {
        var controller = new SpellSelectionWindowController { DestroyAfterClose = false };
        var list = ScrollList(out var scroll, out var items, gap: 16f).Height(900f);
        items.SceneObject.Padded(new Insets(0f, 8f, 18f, 16f));
        return Popup("SpellSelectionWindow", "STR_CHOOSE_SPELL_TITLE", list).Wide().WithCloseButton(controller.HandleClose)
            .With(new SpellSelectionWindowView { spellContainer = items, scrollView = scroll }).With(controller);
    }

    public void AddItem(SceneObject item)
    {
        item.Transform.SetParent(spellContainer, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        item.Transform.LocalPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        // The list opens at its far end.
        if (Opening)
        {
            scrollView.NormalizedPosition = 0f;
        }
    }
}
