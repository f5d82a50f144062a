/*
 * Lays out the experiments popup: the force switch on top, a scrolling column for the experiments
 * and a restart button. Build leaves the column empty, and the controller fills it through
 * AddExperiment, one switch for each flag. Flips travel back through the callbacks the controller
 * passed in, so the view stores nothing itself.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class ExperimentsCheatWindowView : PopupWindowView
{
    public required ScrollView scrollRect;
    public required Transform expContainer;
    public required Toggle forceLocalExperiments;
    public required VtButton restartButton;

    // The experiments' switches look like the force switch, with a plain name for a label.
    private static readonly Template<Toggle> ExperimentSwitch = new("ExperimentToggle", () => SwitchLine(PlainLabel("", TextStyle.Name)));

    public void SetForceExperimentListener(bool state, Action<bool> stateChanged)
    {
        forceLocalExperiments.ValueChanged += stateChanged;
        forceLocalExperiments.IsOn = state;
    }

    /// <summary>A copy of the force switch, named for the experiment. Its listener is added only after its state is set.</summary>
    public void AddExperiment(string expName, bool state, Action<string, bool> onStateChanged)
    {
        // Created straight into the scrolled column, so the switches stand in the order of the
        // calls.
        var toggle = ExperimentSwitch.Create(expContainer);
        var copy = toggle.SceneObject;
        copy.Name = expName;
        // The search includes inactive objects, so a hidden label is named too; without a label
        // the line does nothing.
        copy.GetComponentInChildren<Text>(includeInactive: true)?.Value = expName;
        toggle.IsOn = state;
        // The name is read at the flip, not now, and the controller uses it as the flag's key:
        // renaming the object later would save under another key.
        toggle.ValueChanged += on => onStateChanged(copy.Name, on);
    }

    /// <summary>
    /// Shared by the force switch and the experiments' template, so a change here alters both.
    /// </summary>
    private static SceneObject SwitchLine(SceneObject label) => Toggle(out _, "ExperimentToggle", label.Align(Anchor.Left));

    [ResourcePath(ExperimentsCheatWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new ExperimentsCheatWindowController();
        var force = SwitchLine(Label("STR_CHEAT_FORCE_LOCAL", TextStyle.Name)).Named("ForceLocalExperiments").Out(out Toggle toggle);
        return Popup("ExperimentsCheatWindow", "STR_CHEAT_EXPERIMENTS",
                Well(force),
                Well(Scroll(out var scroll, Column(out var container, Theme.SmallGap).Named("Experiments"))).Height(520f),
                Button(out var restart, "RestartButton", "STR_CHEAT_RESTART", ButtonLook.Ember).OnClick(controller.HandleRestart))
            .WithCloseButton(controller.HandleClose)
            .With(new ExperimentsCheatWindowView
            {
                scrollRect = scroll,
                expContainer = container,
                forceLocalExperiments = toggle,
                restartButton = restart,
            })
            .With(controller);
    }
}
