namespace Ruda.Ui;

public sealed class DescriptionWindowParam(string entityId, UnitDescriptionWindowController.WindowType type) : WindowParam
{
    /// <summary>A hero's id or a spell's.</summary>
    public string EntityId => entityId;

    public UnitDescriptionWindowController.WindowType Type => type;
}
