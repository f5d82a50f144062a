/*
 * Describes one store product as plain data; its text members start as empty strings, and Enabled
 * is false until it is set.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Iap;

/// <summary>A product bought with real money.</summary>
public sealed class IapProductDefinition
{
    public string Id = "";
    public string Platform = "";
    public string IngameType = "";
    public string Icon = "";
    public string Name = "";
    public string Description = "";
    public bool Enabled;
    public int HCAmount;
    public int Order;
    public ProductType ProductType;
}
