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

    /// <summary>The tables in the order <see cref="GetIcon"/> asks them: the resources before the chests.</summary>
    private List<IconsDb> internalIconList = [];

    public IconsDb SkillIcons { get; init; } = IconsDb.OfArt("icons/skills");

    public IconsDb TrinketIcons { get; init; } = IconsDb.OfArt("icons/trinkets");

    public IconsDb ChestIcons { get; init; } = IconsDb.OfArt("icons/chests");

    public IconsDb ResourcesIcons { get; init; } = IconsDb.OfArt("icons/currencies", "icons/potions", "icons/gifts", "icons/tabs");

    public Curve QuickShineCurve { get; init; } = Curve.Smooth;

    public Curve SlideInCurve { get; init; } = Curve.EaseOutBack;

    /// <summary>The first table that holds the name answers; a name that none holds goes the way of every icon.</summary>
    public Sprite GetIcon(string iconName) =>
        internalIconList.Select(table => table.Find(iconName)).FirstOrDefault(icon => icon is not null) ?? Icons.Load(iconName);

    protected override void AwakeMe()
    {
        Instance = this;
        SceneObject.SurvivesSceneLoads = true;
        internalIconList = [SkillIcons, TrinketIcons, ResourcesIcons, ChestIcons];
    }
}
