/*
 * Describes what the shop sells as plain records, which World keeps in two catalogues keyed by
 * string. A gem product carries a price in HCCost, while an ad product carries LimitCount and
 * LimitDuration instead. The two records share no base type, so a change to a field they have in
 * common must be made in both.
 */
namespace Ruda.Shop;

public enum ShopProductType
{
    sc,
    mana_normal_potion,
    mana_infinite_potion,
    skip_potion,
    hyper_potion,
    strength_potion,
    chest,
}

/// <summary>A product bought with gems.</summary>
public sealed class ShopProductDefinition
{
    public string Id = "";
    public ShopProductType Type;
    public string Name = "";
    public string Description = "";
    public string Icon = "";
    public int Order;
    public int Amount;
    public int Bonus;
    public int HCCost;
    public float Multiplier;
    public bool Enabled;
    public bool InventoryItem;
    public int MinReachedStage;
}

public enum AdProductType
{
    sc,
    hc,
    mana,
}

/// <summary>A product paid for by watching an ad.</summary>
public sealed class AdProductDefinition
{
    public string Id = "";
    public AdProductType Type;
    public string Name = "";
    public string Description = "";
    public string Icon = "";
    public int Order;
    public int Amount;
    public int Bonus;
    public float Multiplier;
    public bool Enabled;
    public int LimitCount;
    public int LimitDuration; // hours
}
