/*
 * Shows the selected spell on a button and moves the selection on when clicked. The click handler
 * redraws nothing itself: it sends SelectSpell to the session's actions, and the images change
 * when the SpellSelected event leads to Refresh. AwakeMe takes the player and helper from the
 * session, which Refresh and the click handler depend on, then subscribes and draws the current
 * spell; DestroyMe unsubscribes.
 */
using Ruda.User;
using Ruda.Vis;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The selected spell's button beside the mana bar. With several spells equipped a click selects the next slot's.</summary>
public sealed class SpellSwitcher : MonoGod
{
    public required VtButton selectorButton;
    public required Image buttonImage;
    public required Image spellImage;

    private Player player = null!;
    private Helper helper = null!;

    /// <summary>It fills the place it is put in.</summary>
    public static SceneObject Build()
    {
        var piece = Stack(
                Icon(out var plate, 124f).Named("ButtonImage"),
                Icon(out var glyph, 88f).Named("SpellImage"))
            .Named("SpellSwitcher").Size(124f)
            .Clickable(out var button);
        var switcher = new SpellSwitcher { selectorButton = button, buttonImage = plate, spellImage = glyph };
        return piece.OnClick(switcher.HandleSpellButtonClick).With(switcher);
    }

    public void Refresh(string? spellId)
    {
        // Without a spell both images are switched off and keep their old sprites, since the
        // sprite names are built from the id.
        var shown = !string.IsNullOrEmpty(spellId);
        buttonImage.Enabled = shown;
        spellImage.Enabled = shown;
        if (shown)
        {
            buttonImage.Sprite = Icons.Load(spellId + "_Button");
            spellImage.Sprite = Icons.Load(spellId + "_Ingame");
        }

        selectorButton.Enabled = player.Spells.EquippedSpells.Count >= 2;
    }

    public void HandleSpellButtonClick()
    {
        if (player.Spells.EquippedSpells.Count <= 1)
        {
            return;
        }

        var slots = player.Spells.SpellSlots;
        // With nothing selected, the first usable slot is taken. A selected spell that sits in no
        // slot gives index -1, from which NextAfter starts at slot 0.
        var next = helper.GetSelectedSliderSpell() is { } selected
            ? NextAfter(slots.FindIndex(slot => slot.SpellEquipped == selected.Id))
            : slots.Find(Usable)?.SpellEquipped;
        Dbg.Get().Assert(next is not null, "Next spell selection failed");
        if (next is not null)
        {
            Root.Instance.Session.Actions.SelectSpell(next, _ => { });
        }
    }

    public void HandleSpellSelected(string spellId) => Refresh(spellId);

    /// <summary>
    /// The id passed in is ignored, because the spell just equipped need not be the selected one.
    /// </summary>
    public void HandleSpellEquipped(string spellId) => Refresh(helper.GetSelectedSliderSpell()?.Id);

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (player, helper) = (session.Player, session.Helper);
        session.Events.SpellSelected += HandleSpellSelected;
        session.Events.SpellEquipped += HandleSpellEquipped;
        Refresh(helper.GetSelectedSliderSpell()?.Id);
    }

    protected override void DestroyMe()
    {
        var events = Root.Instance.Session.Events;
        events.SpellSelected -= HandleSpellSelected;
        events.SpellEquipped -= HandleSpellEquipped;
    }

    private static bool Usable(SpellSlot slot) => slot.Unlocked && !string.IsNullOrEmpty(slot.SpellEquipped);

    /// <summary>Round the slots from the one after <paramref name="selectedSlot"/>; with no other, back to that one.</summary>
    private string? NextAfter(int selectedSlot)
    {
        var slots = player.Spells.SpellSlots;
        for (var i = 0; i < slots.Count; i++)
        {
            // With 3 slots and slot 2 selected, the steps visit 0, 1 and last 2 itself; from -1
            // they visit 0, 1 and 2.
            var slot = slots[(selectedSlot + i + 1 + slots.Count) % slots.Count];
            if (Usable(slot))
            {
                return slot.SpellEquipped;
            }
        }

        return null;
    }
}
