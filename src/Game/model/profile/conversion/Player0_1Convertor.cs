/*
 * Turns a version 0 profile into version 1 by editing the JSON tree in place and returning the
 * same object. It is strict: an expected member that is missing or of the wrong kind throws, and
 * by then earlier steps may already have changed the document.
 */
using System.Text.Json.Nodes;

namespace Ruda.User;

/// <summary>Version 1 brought team slots and unlock lists, and made one upgrade of the two for battle gold.</summary>
public sealed class Player0_1Convertor() : BasePlayerConvertor(ConvertDocument)
{
    private static JsonObject ConvertDocument(JsonObject document)
    {
        Remove(Member<JsonObject>(document, "Progress"), "ProductionStartTime");
        ConvertTeam(Member<JsonObject>(document, "Team"));

        var spells = Member<JsonObject>(document, "Spells");
        spells["UnlockedSpells"] = new JsonArray([.. Member<JsonArray>(spells, "EquippedSpells").Select(IdOf)]);

        FuseGoldUpgrades(Member<JsonArray>(document, "GeneralUpgrades"));
        return document;
    }

    private static void ConvertTeam(JsonObject team)
    {
        JsonArray unlocked = [];
        JsonArray slots = [];
        foreach (var entry in Member<JsonArray>(team, "Units"))
        {
            var hero = entry as JsonObject ?? throw Unconvertible("Units");
            Remove(hero, "Artifact");
            // The count before adding gives the heroes the orders 0, 1, 2 as they stand in the
            // list.
            hero["UnlockOrder"] = unlocked.Count;
            unlocked.Add(IdOf(hero));
            slots.Add(new JsonObject { ["Unlocked"] = true, ["EquippedUnit"] = IdOf(hero) });
        }

        team["UnlockedUnits"] = unlocked;
        team["Slots"] = slots;
    }

    /// <summary>
    /// Owning either old upgrade, or both, yields one new entry at the end; without them the list
    /// stays as it is.
    /// </summary>
    private static void FuseGoldUpgrades(JsonArray upgrades)
    {
        if (upgrades.RemoveAll(id => id?.ToString() is "CoinsFromNormalBattlesIncrease" or "CoinsFromBossBattlesIncrease") > 0)
        {
            upgrades.Add((JsonNode)"CoinsFromBattleIncrease");
        }
    }

    /// <summary>
    /// The clone is needed because a JsonNode can have only one parent, and the id still belongs to
    /// its record.
    /// </summary>
    private static JsonNode IdOf(JsonNode? record) => Member<JsonValue>(record, "Id").DeepClone();

    /// <summary>
    /// A JSON null also counts as missing, since it reads as a null node.
    /// </summary>
    private static T Member<T>(JsonNode? owner, string name)
        where T : JsonNode => (owner as JsonObject)?[name] as T ?? throw Unconvertible(name);

    private static void Remove(JsonObject owner, string name)
    {
        if (!owner.Remove(name))
        {
            throw Unconvertible(name);
        }
    }

    private static PlayerDataConvertor.PlayerDataConversionException Unconvertible(string member) =>
        new($"The version 0 profile has no usable \"{member}\"");
}
