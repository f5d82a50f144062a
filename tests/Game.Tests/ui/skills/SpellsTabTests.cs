/*
 * Plays the spell windows through a GameDriver: each test prepares a player, clicks or runs the
 * game for a moment, then reads both the player's data and the controllers on screen. Tests that
 * need the spells tab start through Open, which goes to a fight of stage 3 and selects the tab;
 * the others start straight in a battle. Time passes only when the driver is run, so the waits
 * after clicks let windows open, close and slide before anything is asserted. Ads are answered by
 * ChosenAds, whose outcome the test sets.
 */
using Lanternfall.Engine.Platform;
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
            // The spell is unlocked but not equipped, so it can be chosen for slot 1, while slot 0
            // already holds a spell.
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
        // The spell already equipped in slot 0 is listed but cannot be equipped a second time.
        Assert.False(choices["Spell_Attack_Lightning"].equipButton.Interactable);
        game.Click(choices["Spell_Attack_FirePillar"].equipButton);
        game.Run(0.5);
        Assert.False(selection.view.IsOpen);
        Assert.Equal("Spell_Attack_FirePillar", game.Player.Spells.SpellSlots[1].SpellEquipped);

        var card = slots[1].SpellItem!;
        Assert.Equal("FIRE PILLAR", card.spellName.Value);
        Assert.True(card.castButton.Interactable);
        // Only the card of slot 1 can be cast from here; doing so below makes its spell the
        // selected one and closes the tab, which uncovers the switcher.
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
        // The switcher's picture follows the selected spell: Fire Pillar after the cast, then
        // Lightning once the click has moved the selection back to slot 0.
        Assert.Equal("Spell_Attack_FirePillar_Button", switcher.buttonImage.Sprite!.Name);
        game.Click("SpellSwitcher");
        Assert.True(game.Player.Spells.EquippedSpells[0].Selected);
        Assert.Equal("Spell_Attack_Lightning_Ingame", switcher.spellImage.Sprite!.Name);
    }

    /// <summary>Slots round from the one after the selected spell's; empty slots are passed over.</summary>
    [Theory]
    [InlineData(false, "B", "C A B")]
    [InlineData(true, "C", "A C A")]
    [InlineData(true, "A", "C A C")]
    public void The_switcher_selects_the_spell_of_the_next_filled_slot(bool middleEmpty, string selected, string expected)
    {
        // The letters follow the order of the slots. With all three filled and B selected, three
        // clicks give C, then A by wrapping round, then B; with the middle one empty and C
        // selected they give A, C, A.
        var names = new Dictionary<string, string>
        {
            ["A"] = "Spell_Attack_Lightning",
            ["B"] = "Spell_Attack_FirePillar",
            ["C"] = "Spell_Healing_Default",
        };
        using var game = GameDriver.InBattle(start =>
        {
            start.AddSpell(names["B"]);
            start.AddSpell(names["C"]);
            var spells = start.Player.Spells;
            // The slot and the list of equipped spells both name the spell, so both have to
            // change: a slot emptied alone would leave B in the list.
            if (middleEmpty)
            {
                spells.SpellSlots[1] = new Ruda.User.SpellSlot { Unlocked = true };
                spells.EquippedSpells.RemoveAll(spell => spell.Id == names["B"]);
            }

            // Each flag is set, not just the chosen one's, so that exactly one spell is selected
            // whatever the fixture had selected before.
            spells.EquippedSpells.ForEach(spell => spell.Selected = spell.Id == names[selected]);
        });
        var chosen = new List<string>();
        foreach (var _ in expected.Split(' '))
        {
            game.Click("SpellSwitcher");
            var id = game.Session.Helper.GetSelectedSliderSpell()!.Id;
            // Single also fails the test if the selected spell is none of the three.
            chosen.Add(names.Single(pair => pair.Value == id).Key);
        }

        Assert.Equal(expected, string.Join(' ', chosen));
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
        // Current and total mana are cut, not rounded: 37.9 shows as 37. The speed keeps its
        // fraction, since 1.5 a second would otherwise be misread.
        Assert.Equal(("37", "/100", "+1.5/s"), (view.manaHeaderLabelCurrentMana.Value, view.manaHeaderLabelTotalMana.Value, view.manaHeaderLabelManaSpeed.Value));

        var slot = game.Find<SpellWindowController>().SlotItems[1];
        // The button looks disabled but still takes clicks; were it not interactable, the click
        // could not lead to the shop. The slot stays locked afterwards.
        Assert.True(slot.unlockedButton is { grayed: true, Interactable: true });
        game.Click(slot.unlockedButton);
        game.Run(0.5);
        Assert.False(game.Player.Spells.SpellSlots[1].Unlocked);
        Assert.True(game.IsShown("ShopRedirectWindow"));
    }

    [Fact]
    public void Without_spells_the_tab_and_the_selection_say_why_and_a_short_list_leaves_no_empty_space()
    {
        using var game = Open(start =>
        {
            var spells = start.Player.Spells;
            spells.UnlockedSpells.Clear();
            spells.EquippedSpells.Clear();
            // Slot 0 is unlocked but empty, so the hidden slots asserted below come from having no
            // spells and not from having no slot to fill.
            spells.SpellSlots[0] = new Ruda.User.SpellSlot { Unlocked = true };
        });
        var tab = game.Find<SpellWindowController>();
        Assert.True(tab.view.emptyState.ActiveInHierarchy);
        Assert.All(tab.SlotItems, slot => Assert.False(slot.SceneObject.ActiveSelf));
        // Opened by code for slot index 0, because the tab hides its slots in this state and there
        // is no button to click.
        Ruda.Gesture.GameUiController.Instance.OpenSpellSelectionWindow(0);
        game.Run(0.5);
        var selection = game.Find<SpellSelectionWindowController>();
        Assert.True(selection.view.emptyState.ActiveInHierarchy);

        game.Player.Spells.UnlockedSpells.AddRange(["Spell_Attack_Lightning", "Spell_Attack_FirePillar"]);
        // The list is built for the window's opening, so it is closed and opened again after the
        // spells were added. The same controller serves both openings, which is why the reference
        // found earlier stays good.
        selection.Close(instant: true);
        Ruda.Gesture.GameUiController.Instance.OpenSpellSelectionWindow(0);
        game.Run(0.5);
        Assert.False(selection.view.emptyState.ActiveSelf);
        var list = selection.view.scrollView.SceneObject.Transform;
        // Two spells need less than the maximum height, so the list must have shrunk to its
        // content, to within half a unit.
        Assert.InRange(list.Size.Y, 1f, SpellSelectionWindowView.MaxListHeight - 1f);
        Assert.Equal(selection.view.spellContainer.Size.Y, list.Size.Y, 0.5f);

        game.Click(selection.SpellItems[0].equipButton);
        game.Run(0.5);
        Assert.False(tab.view.emptyState.ActiveSelf);
        Assert.Equal(SpellSlotItem.State.Unlocked_Equipped, tab.SlotItems[0].state);
    }

    [Fact]
    public void Low_mana_slides_the_recharge_button_in_and_a_refill_slides_it_out()
    {
        using var game = GameDriver.InBattle();
        var button = game.Find<ManaRechargeButton>();
        Assert.Equal(SlideInPanel.State.Out, button.slidePanel.CurrentState);
        // The mana is put far out on either side, -1000 here and a million below, so that the
        // outcome does not hang on the exact threshold or on what regenerates while the game runs.
        game.Player.Mana.Value = -1000;
        game.Run(1.1);
        Assert.Equal(SlideInPanel.State.In, button.slidePanel.CurrentState);

        // Opened again over the open shop (the shop covers the button), it leaves the shop open.
        var panel = game.Find<ButtonPanelController>();
        game.Click(button.rechargeButton);
        game.Run(0.5);
        Assert.Equal(TabNames.Shop, panel.SelectedButton);
        button.OpenShop();
        game.Run(0.5);
        Assert.Equal(TabNames.Shop, panel.SelectedButton);
        panel.CloseCurrentWindow();

        game.Player.Mana.Value = 1e6f;
        game.Run(1.1);
        Assert.Equal(SlideInPanel.State.Out, button.slidePanel.CurrentState);
    }

    [Fact]
    public void The_recharge_popup_offers_its_ad_only_below_full_mana_and_only_a_watched_ad_fills_it_and_closes_it()
    {
        using var game = GameDriver.InBattle();
        var ads = new ChosenAds();
        // Set before the popup is shown, so that its ad button already deals with the chosen ads.
        game.Host.Ads = ads;
        var helper = game.Session.Helper;
        game.Player.Mana.Value = helper.GetMaxMana();
        var popup = ManaRechargeWindowController.Show();
        game.Run(1.1);
        Assert.False(popup.adsButtonEnabled);
        Assert.False(popup.view.watchAdsButton.Interactable);

        game.Player.Mana.Value = 1;
        // Nothing tells the popup that the mana changed; it notices by itself in the time that
        // runs here.
        game.Run(1.1);
        Assert.True(popup.view.watchAdsButton.Interactable);
        // Gives the mana that one click on the ad button brings. ChosenAds calls back before Show
        // returns, so no wait is needed between the click and the second reading; the tolerance of
        // half a point in the checks leaves room for small drifts.
        float Gain(AdOutcome outcome)
        {
            ads.Outcome = outcome;
            var before = helper.GetCurrentMana();
            game.Click(popup.view.watchAdsButton);
            return helper.GetCurrentMana() - before;
        }

        Assert.Equal(0f, Gain(AdOutcome.Skipped), 0.5f);
        Assert.Equal(0f, Gain(AdOutcome.Failed), 0.5f);
        game.Run(0.5);
        Assert.True(popup.view.IsOpen);

        // The mana started near 1, so a gain of over 50 can only be the refill. It comes last
        // because a finished ad closes the popup, and its button with it.
        Assert.True(Gain(AdOutcome.Finished) > 50f);
        game.Run(0.5);
        Assert.False(popup.view.IsOpen);
        // Closing shuts the view but leaves the scene object active.
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Starts a battle at the first fight of stage 3 with the spells tab open. The caller's
    /// preparation runs last, before the game starts, so it can override what is set here.
    /// </summary>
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

    /// <summary>
    /// An ad service that is ready at any time and ends each ad at once with the outcome set
    /// beforehand.
    /// </summary>
    private sealed class ChosenAds : IRewardedAds
    {
        public AdOutcome Outcome { get; set; }

        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string? placement = null) => true;

        public void Show(string? placement, Action<AdOutcome> closed) => closed(Outcome);
    }
}
