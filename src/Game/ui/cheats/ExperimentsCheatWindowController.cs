/*
 * Shows the stored experiment flags as switches and writes each flip back to the preferences at
 * once. Init reads the force setting and the flags and hands the view one callback for each kind
 * of switch. The callbacks only save; the restart button is what resets the game.
 */
using Ruda.Experiments;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// The developers' experiments: each switch is stored as the flag the next start begins with, and "force local" keeps the backend
/// from changing them. They take effect after a restart.
/// </summary>
public sealed class ExperimentsCheatWindowController : PopupWindowController<ExperimentsCheatWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ExperimentsCheatWindow";

    private ExperimentService experimentService = null!;
    private IPrefs prefs = null!;

    public static ExperimentsCheatWindowController Show() => Show<ExperimentsCheatWindowController>(TemplatePath, new EmptyWindowParam());

    public void HandleRestart() => Root.Instance.Reset();

    public void HandleClose() => Close(instant: false);

    protected override void AwakeMe()
    {
        // Init reads both services, so they must be resolved before it runs.
        base.AwakeMe();
        experimentService = Root.Resolve<ExperimentService>();
        prefs = Root.Resolve<IPrefs>();
    }

    protected override void Init(EmptyWindowParam param)
    {
        var forced = prefs.ReadInt(PrefKeys.ForceLocalExperiments) == 1;
        view.SetForceExperimentListener(forced, ForceLocalExperimentsStateChanged);
        foreach (var (type, active) in StoredFlags())
        {
            view.AddExperiment(type, active, ExperimentChangedState);
        }
    }

    /// <summary>
    /// A stored dictionary is taken whole, without merging; the service's own list serves only when
    /// the read gives null.
    /// </summary>
    private Dictionary<string, bool> StoredFlags() =>
        prefs.ReadObject<Dictionary<string, bool>>(PrefKeys.Experiments)
        ?? experimentService.SupportedExperiments.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value);

    private void ExperimentChangedState(string expName, bool state)
    {
        // Read afresh at each flip, so earlier flips are kept. The first flip stores the other
        // experiments' current values too.
        var flags = StoredFlags();
        flags[expName] = state;
        prefs.Save(PrefKeys.Experiments, flags);
    }

    private void ForceLocalExperimentsStateChanged(bool state) => prefs.Save(PrefKeys.ForceLocalExperiments, state ? 1 : 0);
}
