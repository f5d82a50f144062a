using Ruda.Experiments;

namespace Ruda.Data;

public interface IWorldConverter
{
    /// <summary>The world to use: the given one when no patch applies, else a new one read from the patched document.</summary>
    World Patch(World world, IReadOnlyDictionary<ExperimentType, bool> experiments);

    /// <summary>Links the records to each other and fills the derived fields, in place.</summary>
    void Convert(World world);
}
