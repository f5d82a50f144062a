/*
 * Checks the global settings, the element cycle and the locked buttons against the ranges and
 * units their values are read in. Check makes its demands independently, so one run lists several
 * bad numbers together. The settings share a single path in the report, which is why their
 * messages name the setting or group concerned. Elements and buttons get a path per row instead.
 */
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>The ranges of the global numbers, the element cycle and the locked buttons.</summary>
internal static class SettingsRules
{
    /// <summary>
    /// The limit is inclusive, so MaxRudaTime may be exactly 168.
    /// </summary>
    private const int HoursInAWeek = 7 * 24;

    public static void Check(World world, Site site)
    {
        var settings = world.Settings;
        var at = site[nameof(world.Settings)];
        float[] chances = [settings.MaxPoisonChance, settings.MaxStunChance, settings.MaxDodgeChance, settings.MaxCriticalHitChance];
        at.Require(chances.All(cap => cap is > 0 and <= 100), "the chance caps are percent, above 0 and up to 100");
        at.Require(
            settings.MaxCounterAttackChance is > 0 and < 100 && settings.MaxReflectChance is > 0 and < 100,
            "the counter and reflect caps must be above 0 and stay below 100, or an exchange of blows might never end");
        // The lower threshold must be strictly below the upper: 20 and 80 pass, 80 and 80 fail,
        // and 100 is allowed only as the upper one.
        at.Require(
            settings.ManaMinRechargeTreshold >= 1 && settings.ManaMinRechargeTreshold < settings.ManaMaxRechargeTreshold
                && settings.ManaMaxRechargeTreshold <= 100,
            "the mana thresholds are percent, the lower one first");
        float[] percents = [settings.CriticalHitDamage, settings.DefaultCounterAttackDamage, settings.DefaultPoisonDamage];
        at.Require(
            percents.All(percent => percent is > 0 and <= 100),
            "CriticalHitDamage, DefaultCounterAttackDamage and DefaultPoisonDamage are percent, above 0 and up to 100");
        at.Require(settings.FullHPRecoveryTime is > 0 and < 3600, "FullHPRecoveryTime is seconds, under an hour");
        at.Require(settings.MaxRudaTime is > 0 and <= HoursInAWeek, "MaxRudaTime is hours, above 0 and at most a week");
        at.Require(settings.BossFightTimeLimit > 3, "a boss needs more than 3 seconds: it takes over 2 to arrive");
        at.Require(settings.SpellMicroChargeTime > 0, "SpellMicroChargeTime must be above 0");
        at.Require(settings.MaxQuestsAvailable >= 1 && settings.QuestCooldown > 0, "quests need a slot and a cooldown");
        // Zero and negative values pass here because the demand above already reports them. So 0
        // gives one fault there, 500 gives one here, and 1000 passes both.
        at.Require(settings.QuestCooldown is <= 0 or >= 1000, "QuestCooldown is milliseconds: this reads as under a second");
        at.Require(
            settings.TrinketBuffUnlockLevel >= 1 && settings.TrinketBuffUnlockLevel <= settings.MaxTrinketLevel,
            "TrinketBuffUnlockLevel must be at least 1 and within MaxTrinketLevel");

        site[nameof(world.Elements)].Distinct(world.Elements.Select(element => element.Type.ToString()));
        // Generic is put among the excluded types so that it is not reported as missing; the row
        // check below forbids it in the list. A new ElementType member raises a fault until it
        // gets a row.
        foreach (var missing in Enum.GetValues<ElementType>().Except([ElementType.Generic, .. world.Elements.Select(element => element.Type)]))
        {
            site[nameof(world.Elements)].Fault($"{missing} is missing from the cycle, so it neither beats nor yields");
        }

        foreach (var (element, row) in site[nameof(world.Elements)].Each(world.Elements))
        {
            row.Require(element.Type != ElementType.Generic, "Generic is no part of the cycle");
            // Both bounds leave out 1: Attack 1.5 with Defense 0.5 passes, while a 1 in either
            // place fails.
            row.Require(element.Attack > 1 && element.Defense is > 0 and < 1, "Attack must be above 1 and Defense between 0 and 1");
        }

        foreach (var (button, row) in site[nameof(world.LockedButtons)].Each(world.LockedButtons, button => button.ButtonId))
        {
            // HasStage is asked only when the parameter parsed, so text that is no number gives
            // this same fault.
            row.Require(int.TryParse(button.ConditionParam, out var stage) && world.HasStage(stage), "needs a stage of the ladder");
            row.Require(button.ButtonId is not ("BuyButton" or "UnitLevelUpButton"), "a lock would override a purchase button's state");
        }
    }
}
