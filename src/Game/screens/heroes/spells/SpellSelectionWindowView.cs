using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup that picks a spell for a slot: a scrolling list of spell cards.</summary>
public sealed class SpellSelectionWindowView : PopupWindowView
{
    /// <summary>Beyond this the list scrolls; below it the popup is as tall as its cards.</summary>
    public const float MaxListHeight = 900f;

    public required Transform spellContainer;
    public required ScrollView scrollView;
    public required SceneObject emptyState;

    private int fittedCount = -1;

    public static SceneObject Build()
    {
        var controller = new SpellSelectionWindowController { DestroyAfterClose = false };
        var list = ScrollList(out var scroll, out var items, gap: 16f).Height(MaxListHeight);
        items.SceneObject.Padded(new Insets(0f, 8f, 18f, 16f));
        var empty = EmptyState("STR_NO_SPELLS", "TabSpells").Inactive();
        return Popup("SpellSelectionWindow", "STR_CHOOSE_SPELL_TITLE", list, empty).Wide().WithCloseButton(controller.HandleClose)
            .With(new SpellSelectionWindowView { spellContainer = items, scrollView = scroll, emptyState = empty }).With(controller);
    }

    /// <summary>Sizes the list to its cards, up to <see cref="MaxListHeight"/>; with none, a line says why.</summary>
    public void FitList(int cards)
    {
        if (cards == fittedCount)
        {
            return;
        }

        fittedCount = cards;
        emptyState.SetActive(cards == 0);
        var list = scrollView.SceneObject;
        list.SetActive(cards > 0);
        Lanternfall.Engine.Ui.Layout.Settle();
        list.Height(Math.Min(MaxListHeight, spellContainer.Size.Y));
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
