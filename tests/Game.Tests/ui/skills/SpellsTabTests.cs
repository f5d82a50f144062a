using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The spells tab, its selection popup and the switcher beside the mana bar, in a running battle of the shipped world.</summary>
public sealed class SpellsTabTests
{
    [Fact]
    public void A_slot_is_unlocked_a_spell_equipped_levelled_up_cast_and_switched_from_the_overlay()
    {
        using var game = Open(start =>
        {
            start.Player.Spells.UnlockedSpells.Add("Spell_Attack_FirePillar");
            start.Wallet.Gold = 100_000;
        });
        var tab = game.Find<SpellWindowController>();
        var slots = tab.SlotItems;
        Assert.Equal(SpellSlotItem.State.Unlocked_Equipped, slots[0].state);
        Assert.True(slots[1].unlockedButton.Interactable);
        Assert.False(slots[2].SceneObject.ActiveSelf);
        var cost = game.Session.World.SpellSlots[1].Cost;

        game.Click(slots[1].unlockedButton);
        game.Run(0.5);
        Assert.Equal(100_000 - cost, game.Player.Account.Resources.Gold);
        var selection = game.Find<SpellSelectionWindowController>();
        Assert.True(selection.view.IsOpen);
        var choices = selection.SpellItems.ToDictionary(card => card.SpellId);
        Assert.False(choices["Spell_Attack_Lightning"].equipButton.Interactable);
        game.Click(choices["Spell_Attack_FirePillar"].equipButton);
        game.Run(0.5);
        Assert.False(selection.view.IsOpen);
        Assert.Equal("Spell_Attack_FirePillar", game.Player.Spells.SpellSlots[1].SpellEquipped);

        var card = slots[1].SpellItem!;
        Assert.Equal("FIRE PILLAR", card.spellName.Value);
        Assert.True(card.castButton.Interactable);
        Assert.False(slots[0].SpellItem!.castButton.Interactable);
        var gold = game.Player.Account.Resources.Gold;
        game.Click(card.upgradeButton);
        Assert.Equal(1, game.Player.Spells.EquippedSpells[1].SubLevel);
        Assert.True(game.Player.Account.Resources.Gold < gold);

        game.Click(card.castButton);
        game.Run(0.5);
        Assert.True(game.Player.Spells.EquippedSpells[1].Selected);
        Assert.False(tab.view.IsOpen);

        var switcher = game.Find<SpellSwitcher>();
        Assert.Equal("Spell_Attack_FirePillar_Button", switcher.buttonImage.Sprite!.Name);
        game.Click("SpellSwitcher");
        Assert.True(game.Player.Spells.EquippedSpells[0].Selected);
        Assert.Equal("Spell_Attack_Lightning_Ingame", switcher.spellImage.Sprite!.Name);
    }

    [Fact]
    public void The_mana_header_drops_fractions_and_a_slot_short_of_gold_offers_the_shop()
    {
        using var game = Open(start =>
        {
            start.Player.Spells.UnlockedSpells.Add("Spell_Attack_FirePillar");
            start.Wallet.Gold = 1;
        });
        var view = game.Find<SpellWindowController>().view;
        view.SetManaHeader(37.9f, 100.4f, 1.5f);
        Assert.Equal(("37", "/100", "+1.5/s"), (view.manaHeaderLabelCurrentMana.Value, view.manaHeaderLabelTotalMana.Value, view.manaHeaderLabelManaSpeed.Value));

        var slot = game.Find<SpellWindowController>().SlotItems[1];
        Assert.True(slot.unlockedButton is { grayed: true, Interactable: true });
        game.Click(slot.unlockedButton);
        game.Run(0.5);
        Assert.False(game.Player.Spells.SpellSlots[1].Unlocked);
        Assert.True(game.IsShown("ShopRedirectWindow"));
    }

    [Fact]
    public void Low_mana_slides_the_recharge_button_in_and_a_refill_slides_it_out()
    {
        using var game = GameDriver.InBattle();
        var button = game.Find<ManaRechargeButton>();
        Assert.Equal(SlideInPanel.State.Out, button.slidePanel.CurrentState);
        game.Player.Mana.Value = -1000;
        game.Run(1.1);
        Assert.Equal(SlideInPanel.State.In, button.slidePanel.CurrentState);
        game.Player.Mana.Value = 1e6f;
        game.Run(1.1);
        Assert.Equal(SlideInPanel.State.Out, button.slidePanel.CurrentState);
    }

    private static GameDriver Open(Action<FixturePlayer> prepare)
    {
        var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 3));

            // Claimed on the way, so that no gift popup covers the tab.
            start.Player.Gifts.LastStageClaimedGift = 3;
            prepare(start);
        });
        game.Click(TabNames.Spells);
        game.Run(0.5);
        return game;
    }
}
