using Ruda.User;

namespace Ruda.Server;

/// <summary>The refusals that several handlers give.</summary>
internal static class Refusals
{
    public static string NotInTeam(string unitId) => $"Unit with id {unitId} now found in team";

    /// <summary>
    /// A step towards the next level of a hero or a spell, at this level of that table: the top is the helper's, as for the screens.
    /// The price is asked for only below the top, where there is one.
    /// </summary>
    public static string? OfLevelStep<T>(string kind, string id, int level, List<T> levels, Func<bool> lacksGold) =>
        Helper.AtTopLevel(levels, level) ? $"{kind} with id {id} is already at max level {level}"
        : lacksGold() ? $"Not enought resources to level up {kind.ToLowerInvariant()} {id}"
        : null;

    public static string SpellNotEquipped(string spellId) => $"Spell with id {spellId} not equipped";

    public static string RequiredUpgradeMissing(string upgradeId, string requiredId) =>
        $"GeneralUpgrade with id {upgradeId} cannot be bought, requiredUpgrade not owned by player {requiredId}";

    public static string NoSuchTrinket(string trinketId) => $"Trinket with id {trinketId} does not exists";

    public static string UnsupportedProduct(object type, string productId) => $"Unsupported shop product type in {type} {productId}";
}
