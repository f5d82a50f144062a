namespace Ruda.Vis;

/// <summary>The view's own event hub: it raises nothing, and carries two records for those who show coins and waves.</summary>
public sealed class Events
{
    public sealed record CoinsAddedArgs(int Amount);

    public sealed record DummyCountChangedArgs(int ActualCount, int Total);
}
