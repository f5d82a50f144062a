/*
 * Gives resource locations as constants and builds the paths of two JSON files from the host's
 * data folder. The folder constants end in a slash, so a name can follow directly.
 */
namespace Ruda;

/// <summary>Where resources are loaded from.</summary>
public static class PathConst
{
    public const string BuildInTextsPath = "Texts/BuiltInTexts";
    public const string UnitVisualPath = "Templates/Units/";
    public const string EnvironmentsPath = "Environments/";
    public const string GeneralUpgradesPath = "Sprites/GeneralUpgrades/";
    public const string PrestigeUpgradesPath = "Sprites/PrestigeUpgrades/";
    public const string UnitUpgradesPath = "Sprites/UnitUpgrades/";
    public const string UnitPortraitsPath = "Sprites/Portraits/";
    public const string BuildingPortraitsPath = "Sprites/BuildingPortraits/";

    /// <summary>
    /// Worked out at each read, so a current stage must exist by then.
    /// </summary>
    public static string LocalWorldPath => $"{Stage.Current.Host.DataFolder}/World.json";

    public static string LocalTextsPath => $"{Stage.Current.Host.DataFolder}/Texts.json";
}
