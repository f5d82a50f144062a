namespace Ruda.Ui;

public sealed class UnitUpgradeWindowParam : WindowParam
{
    public required string UnitId { get; init; }

    /// <summary>The whole chain, without anything to buy; for a hero who need not be in the team.</summary>
    public bool PreviewOnly { get; init; }
}
