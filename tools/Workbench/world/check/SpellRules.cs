/*
 * Checks the slider spells with their level tables, then the spell slots and the mana settings.
 * Targeting and level tables go through UnitRules, so a change there alters what is accepted here
 * too.
 */
using Ruda.Data;
using Ruda.Vis;

namespace Lanternfall.Workbench;

/// <summary>Spells, their slots and their levels.</summary>
internal static class SpellRules
{
    private const int ChargeLevels = 4;

    private const string HealingSpell = "Spell_Healing_Default";

    public static void Check(World world, Site site)
    {
        foreach (var (spell, at) in site[nameof(world.SliderSpells)].Each(world.SliderSpells, spell => spell.Id))
        {
            at.OneOf(spell.Id, "spell effect", SpellVisual.Looks.Keys);
            at.Require(
                spell.Type == (spell.Id == HealingSpell ? "Heal" : "Attack"),
                "its Type must be Heal for the healing spell and Attack for the others");
            at.Require(
                spell.ManaCostList.Count == ChargeLevels && spell.PowerList.Count == ChargeLevels,
                "needs four costs and four powers");
            // A cost equal to the maximum fails: with a Maximum of 100, 99 passes and 100 does
            // not.
            at.Require(spell.ManaCostList.TrueForAll(cost => cost < world.Mana.Maximum), "its costs must stay below the most mana");
            at.Require(spell.Targeting != TargetingType.Owner, "would aim at itself");
            UnitRules.CheckTargeting(spell.Targeting, spell.TargetingParam, at);
            at.NameOf(spell.Id);
            at.NameOf(spell.Id, "_DESC", "VALUE");
            at.Text(spell.DescriptionText);
            at.Picture($"{spell.Icon}_Portrait");
            at.Picture($"{spell.Id}_Ingame");
            at.Picture($"{spell.Id}_Button");

            // A spell without a progression gets an empty list, which CheckLevels reports as too
            // short, so no separate test for a missing table is needed.
            var levels = world.SliderSpellsProgression.GetValueOrDefault(spell.Id, []);
            UnitRules.CheckLevels(levels, site[nameof(world.SliderSpellsProgression)][spell.Id]);
            // A heal of 0.25 passes and one of 25 fails; attack spells have no such upper bound.
            at.Require(spell.Type != "Heal" || levels.TrueForAll(level => level.EffectValue <= 1), "a heal's effect is a fraction");
        }

        var slots = site[nameof(world.SpellSlots)];
        // Only the first slot's default is looked up. An empty slot list does not throw, because
        // FirstOrDefault then gives null and the fallback is looked up instead.
        slots.OneOf(world.SpellSlots.FirstOrDefault()?.DefaultSpell ?? "", "default spell", world.SliderSpells.Keys);
        slots.Require(world.SpellSlots.Index().All(slot => slot.Item.Index == slot.Index), "each Index must be its position");
        site[nameof(world.Mana)].Require(
            world.Mana.RechargeSpeed > 0 && world.Mana.InitialMana <= world.Mana.Maximum,
            "must refill and start within its Maximum");
    }
}
