/*
 * Covers casting, levelling, equipping and selecting spells through the game's actions. Requests
 * run in sequence against one game, and mana, gold and slots carry over from each to the next, so
 * the order of the lines decides which refusal is met. Refusals are told apart by a part of their
 * message, accepted requests by the events they raise.
 */
using Lanternfall.Workbench;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class SpellRequestTests : ServerTest
{
    private float Mana => Game.Session.Helper.GetCurrentMana();

    [Fact]
    public void A_cast_costs_mana_unless_it_hit_nothing()
    {
        Start();
        // The third argument sets the price: 2 costs 30 and 3 costs more. These two casts leave
        // 30, which is too little for another 3 but exactly enough for the 2 that ends the test at
        // 0.
        Accepted(done => Actions.UseSpell(Lightning, 1, 2, done), "ManaChanged");
        Accepted(done => Actions.UseSpell(Lightning, 4, 3, done), "ManaChanged ChargedSpellCast");
        Assert.Equal(30, Mana);

        // With 0 as the second argument the cast is accepted without events, although the 30 mana
        // left would not pay for it. The same cast with 1 is refused on the next line, so a miss
        // is settled before the mana is checked.
        Accepted(done => Actions.UseSpell(Lightning, 0, 3, done), "");
        Refused(done => Actions.UseSpell(Lightning, 1, 3, done), "Not enough mana");
        Refused(done => Actions.UseSpell(Lightning, 1, 4, done), "no mana cost");
        Refused(done => Actions.UseSpell(FirePillar, 1, 0, done), "doesn ot have spell");
        Accepted(done => Actions.UseSpell(Lightning, 1, 2, done), "ManaChanged");
        Assert.Equal(0, Mana);
    }

    [Fact]
    public void Infinite_mana_waives_the_cost_but_not_the_check()
    {
        Start(player => player.Wallet.HC = 10);
        Actions.BuyShopProduct("shop_mana_infinite_potion");
        Actions.UseSpell(Lightning, 1, 3);
        Assert.Equal(100, Mana);

        // Written straight into the profile while the potion is still running. Even the cheapest
        // cast needs more than 5, so the amount is checked although nothing would be taken.
        Player.Mana.Value = 5;
        Refused(done => Actions.UseSpell(Lightning, 1, 0, done), "Not enough mana");
    }

    [Fact]
    public void Three_steps_make_a_spell_level()
    {
        Start(player => player.Wallet.Gold = 100);
        for (var step = 0; step < 3; step++)
        {
            // Checked before each step, so neither the first nor the second step may be tracked.
            // Only the third, which moves the spell to level 2 and its sub-level back to 0, sends
            // the one call expected below.
            Assert.Empty(Tracked);
            Accepted(done => Actions.LevelUpSpell(Lightning, done), "AccountChanged SpellLeveledUp");
        }

        var spell = Player.Spells.EquippedSpells[0];
        Assert.Equal((2, 0, 0d), (spell.Level, spell.SubLevel, Wallet.Gold));
        Assert.Equal([$"TrackSpellLevelUp({Lightning}, 70)"], Tracked);
        Refused(done => Actions.LevelUpSpell(Lightning, done), "Not enought resources");
        Refused(done => Actions.LevelUpSpell(FirePillar, done), "not equipped");
        // Levels above and below the world's range get the maximum-level refusal instead of a
        // failed lookup. The wallet is empty by now, so the level is also judged before the price.
        foreach (var outside in new[] { FixtureWorld.MaxLevel + 1, -1 })
        {
            spell.Level = outside;
            Refused(done => Actions.LevelUpSpell(Lightning, done), $"already at max level {outside}");
        }
    }

    [Fact]
    public void A_second_spell_needs_a_slot_and_is_not_selected_until_chosen()
    {
        // Fire Pillar is unlocked but not equipped. Slot 0 holds Lightning and slot 1 is still
        // closed, which gives each refusal below its own cause.
        Start(player => player.Player.Spells.UnlockedSpells.Add(FirePillar));
        Refused(done => Actions.EquipSpell("nothing", 1, done), "no such spell definition exists");
        Refused(done => Actions.EquipSpell(FirePillar, 1, done), "slot is NOT unlocked");
        Refused(done => Actions.EquipSpell(FirePillar, 0, done), $"already equiped with spell {Lightning}");
        Refused(done => Actions.SelectSpell(FirePillar, done), "not equipped");
        Refused(done => Actions.UnlockSpellSlot(3, done), "higher than player spell slot's count 3");
        Refused(done => Actions.UnlockSpellSlot(1, done), "Not enought resources");
        Refused(done => Actions.UnlockSpellSlot(0, done), "already unlocked");

        // Exactly the price of slot 1, as the balance of 0 at the end shows. With the slot open,
        // the refusal that follows can only be about the spell, which is not unlocked.
        Actions.AddCoins(300);
        Accepted(done => Actions.UnlockSpellSlot(1, done), "AccountChanged");
        Refused(done => Actions.EquipSpell(FixtureWorld.Healing, 1, done), "spell is NOT unclocked");
        Accepted(done => Actions.EquipSpell(FirePillar, 1, done), "SpellEquipped");
        Accepted(done => Actions.SelectSpell(FirePillar, done), "SpellSelected");

        Assert.Equal([false, true], Player.Spells.EquippedSpells.Select(spell => spell.Selected));
        Assert.Equal([$"TrackSpellSwitch({FirePillar}, 0, 1, {Lightning}, 0, 1)"], Tracked);
        Assert.Equal(0, Wallet.Gold);
    }
}
