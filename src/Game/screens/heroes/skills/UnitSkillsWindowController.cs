using Vt;

namespace Ruda.Ui;

public sealed class UnitSkillsWindowParam : WindowParam
{
    public required string UnitId { get; init; }

    public bool AllowUnitSwitching { get; init; }
}

/// <summary>The popup of a hero's skill tree.</summary>
public sealed class UnitSkillsWindowController : PopupWindowController<UnitSkillsWindowView, UnitSkillsWindowParam>
{
    private static UnitSkillsWindowController? instance;

    /// <summary>Does nothing before the popup has woken.</summary>
    public static void OpenInstance(UnitSkillsWindowParam p)
    {
        if (instance.IsAlive())
        {
            instance.Open(p, instant: false);
        }
    }

    protected override void AwakeMe()
    {
        instance = this;
        base.AwakeMe();
    }
}
