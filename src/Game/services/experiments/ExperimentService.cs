using System.Collections;
using Ruda.Server;
using Vt.Sl;

namespace Ruda.Experiments;

/// <summary>The switches that the backend can turn on for a player. They are settled during boot and never change afterwards.</summary>
public sealed class ExperimentService : Service
{
    public Dictionary<ExperimentType, bool> SupportedExperiments { get; private set; } = [];

    public bool IsExperimentActive(ExperimentType type) => SupportedExperiments[type];

    /// <summary>Without an answer from the backend, the flags of the last start hold.</summary>
    public IEnumerator Init(IPrefs prefs, ISessionActions actions)
    {
        SupportedExperiments = Enum.GetValues<ExperimentType>().ToDictionary(type => type, _ => false);
        Apply(prefs.ReadObject<Dictionary<string, bool>>(PrefKeys.Experiments));
        if (prefs.ReadInt(PrefKeys.ForceLocalExperiments) == 1)
        {
            yield break;
        }

        GetActiveExperimentsResponse? answer = null;
        actions.GetActiveExperiments([.. Enum.GetNames<ExperimentType>()], response => answer = response);
        yield return Wait.Until(() => answer is not null);

        Apply(answer?.ActiveExperiments);
        prefs.Save(PrefKeys.Experiments, SupportedExperiments);
    }

    // By name, so that experiments of other builds are simply passed over.
    private void Apply(Dictionary<string, bool>? flags)
    {
        foreach (var type in Enum.GetValues<ExperimentType>())
        {
            if (flags is not null && flags.TryGetValue(type.ToString(), out var active))
            {
                SupportedExperiments[type] = active;
            }
        }
    }
}
