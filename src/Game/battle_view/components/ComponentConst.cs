/*
 * These strings are the keys of ComponentFactory's switch and of finding and removing components
 * on a view. For UnitInfo, HpBar, KnockOut and BuffIcons the string must also equal the name of a
 * template in the factory's list, so changing it means renaming that template.
 */
namespace Ruda.Vis;

/// <summary>The ids by which view components are made and found.</summary>
public static class ComponentConst
{
    public const string UnitInfo = "UnitInfo";
    public const string HpBar = "HpBar";
    public const string Poi = "Poi";
    public const string Dummy = "Dummy";
    public const string VisualEffector = "VisualEffector";
    public const string EvolveComponent = "EvolveComponent";
    public const string AttackComponent = "AttackComponent";
    public const string KnockOut = "KnockOut";
    public const string BuffIcons = "BuffIconComponent";
    public const string SpawnComponent = "SpawnComponent";
    public const string MovingComponent = "MovingComponent";
    public const string BuffComponent = "BuffComponent";
    public const string CartoonTextComponent = "CartoonTextComponent";
    public const string FairyComponent = "FairyComponent";
    public const string PositionComponent = "PositionComponent";
}
