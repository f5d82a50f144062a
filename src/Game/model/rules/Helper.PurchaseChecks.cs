/*
 * Carries the result of a purchase check as one flag for each failed requirement, so that a caller
 * can tell the reasons apart. Flags start out false, which makes a fresh check a pass until
 * something sets one. Callers that need only a yes or no read AllConditionsOK through the base
 * class.
 */
namespace Ruda.User;

// The answers of the purchase checks.
public sealed partial class Helper
{
    /// <summary>Why something cannot be bought. Every requirement is tested, so several flags may be set.</summary>
    public abstract class PurchaseRequirementCheck
    {
        /// <summary>
        /// Computed from the flags at each read, so a flag set later still counts. A new flag must
        /// be added to the subclass's expression, or it will not block the purchase.
        /// </summary>
        public abstract bool AllConditionsOK { get; }
    }

    public sealed class UnitLevelUpPurchaseCheck : PurchaseRequirementCheck
    {
        public bool MaxLevel;
        public bool NotEnoughtGold;
        public bool NotMainLevelUp;

        public override bool AllConditionsOK => !MaxLevel && !NotEnoughtGold && !NotMainLevelUp;
    }

    public sealed class TrinketLevelUpPurchaseCheck : PurchaseRequirementCheck
    {
        public bool MaxLevel;
        public bool NotEnoughCrystals;

        public override bool AllConditionsOK => !MaxLevel && !NotEnoughCrystals;
    }

    public sealed class UnitUpgradePurchaseCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughGold;
        public bool NotEnoughLevel;

        /// <summary>The required upgrades that the hero lacks, or null when there are none.</summary>
        public List<string>? RequiredUpgrades;

        /// <summary>
        /// The list is compared with null, not counted, so an empty list would block the purchase.
        /// Leave it null when the hero lacks nothing.
        /// </summary>
        public override bool AllConditionsOK => !NotEnoughGold && !NotEnoughLevel && RequiredUpgrades is null;
    }

    public sealed class SpellLevelUpPurchaseCheck : PurchaseRequirementCheck
    {
        public bool MaxLevel;
        public bool NotEnoughGold;

        public override bool AllConditionsOK => !MaxLevel && !NotEnoughGold;
    }

    public sealed class GeneralUpgradePurchaseCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughGold;
        public bool NotEnougStage;

        public override bool AllConditionsOK => !NotEnoughGold && !NotEnougStage;
    }

    /// <summary>
    /// Has the same three flags as UnitSlotUnlockCheck, but the types are unrelated beyond their
    /// base, so a change to one does not reach the other.
    /// </summary>
    public sealed class SpellSlotUnlockCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughGold;
        public bool NoSpellToEquip;
        public bool NotFirst;

        public override bool AllConditionsOK => !NotEnoughGold && !NoSpellToEquip && !NotFirst;
    }

    public sealed class UnitSlotUnlockCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughGold;
        public bool NotFirst;
        public bool NoUnitToEquip;

        public override bool AllConditionsOK => !NotEnoughGold && !NotFirst && !NoUnitToEquip;
    }

    public sealed class PrestigeUpgradePurchaseCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughPrestigeGems;

        public override bool AllConditionsOK => !NotEnoughPrestigeGems;
    }

    public sealed class IngameProductPurchaseCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughHc;
        public bool NotEnoughStage;

        public override bool AllConditionsOK => !NotEnoughHc && !NotEnoughStage;
    }

    public sealed class SkillPurchaseCheck : PurchaseRequirementCheck
    {
        public bool NotEnoughSkillPoints;
        public bool NotEnoughUnitLevel;
        public bool SkillsPurchaseRequired;
        public bool SkillIsMaxed;

        /// <summary>
        /// Any single flag blocks the purchase. With too few points and too low a unit level, both
        /// flags are set and both reasons can be shown.
        /// </summary>
        public override bool AllConditionsOK => !NotEnoughSkillPoints && !NotEnoughUnitLevel && !SkillsPurchaseRequired && !SkillIsMaxed;
    }
}
