using Vt;

namespace Ruda.Ui;

/// <summary>The icon tables and curves that all screens share. It outlives scene loads.</summary>
public sealed class UiDb : MonoGod
{
    public static UiDb Instance
    {
        get => field ?? throw new InvalidOperationException("The interface's assets have not woken.");
        private set;
    }

    public IconsDb SkillIcons { get; init; } = IconsDb.OfArt("icons/skills");

    public IconsDb TrinketIcons { get; init; } = IconsDb.OfArt("icons/trinkets");

    public IconsDb ChestIcons { get; init; } = IconsDb.OfArt("icons/chests");

    public IconsDb ResourcesIcons { get; init; } = IconsDb.OfArt("icons/currencies", "icons/potions", "icons/gifts", "icons/tabs");

    public Curve QuickShineCurve { get; init; } = Curve.Smooth;

    public Curve SlideInCurve { get; init; } = Curve.EaseOutBack;

    public Sprite? GetIcon(string? iconName) =>
        SkillIcons.GetIcon(iconName) ?? TrinketIcons.GetIcon(iconName) ?? ResourcesIcons.GetIcon(iconName) ?? ChestIcons.GetIcon(iconName);

    protected override void AwakeMe()
    {
        Instance = this;
        SceneObject.SurvivesSceneLoads = true;
    }
}
