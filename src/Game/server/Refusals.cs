namespace Ruda.Server;

/// <summary>The refusals that several handlers give.</summary>
internal static class Refusals
{
    public static string NotInTeam(string unitId) => $"Unit with id {unitId} now found in team";

    public static string SpellNotEquipped(string spellId) => $"Spell with id {spellId} not equipped";

    public static string RequiredUpgradeMissing(string upgradeId, string requiredId) =>
        $"GeneralUpgrade with id {upgradeId} cannot be bought, requiredUpgrade not owned by player {requiredId}";

    public static string NoSuchTrinket(string trinketId) => $"Trinket with id {trinketId} does not exists";

    public static string UnsupportedProduct(object type, string productId) => $"Unsupported shop product type in {type} {productId}";
}
