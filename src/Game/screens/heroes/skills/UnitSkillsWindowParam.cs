/*
 * Names the hero to show and whether the popup may switch heroes.
 */
namespace Ruda.Ui;

public sealed class UnitSkillsWindowParam : WindowParam
{
    public required string UnitId { get; init; }

    public bool AllowUnitSwitching { get; init; }
}
