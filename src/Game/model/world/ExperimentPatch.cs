namespace Ruda.Data;

/// <summary>While the experiment <see cref="Id"/> is on, a member of "Patches" replaces a top-level member of the world file.</summary>
public sealed class ExperimentPatch
{
    public string Id = "";
    public string SheetOriginal = "";
    public string SheetVariant = "";
}
