namespace Ruda.Ui;

/// <summary>The object names of the bottom panel's buttons. The world's locks and the tutorial go by them too.</summary>
public static class TabNames
{
    public const string Heroes = "UnitButton";
    public const string Spells = "SpellButton";
    public const string Trinkets = "TrinketButton";
    public const string Prestige = "MenuPrestigeButton";
    public const string Gifts = "GiftsButton";
    public const string Shop = "ShopButton";
}
