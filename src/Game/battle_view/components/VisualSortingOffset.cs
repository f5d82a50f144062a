namespace Ruda.Vis;

/// <summary>How far above its view each part drawn over a unit sorts.</summary>
public static class VisualSortingOffset
{
    public const int HpBar = 10;
    public const int BuffIcons = 11;
    public const int StatusEffect = 20;
    public const int KnockUi = 30;
}
