/*
 * Builds the developers' cheat popup and ties its slider to the game's speed. Build makes the
 * controller, lays out a grid of tool buttons, a fight row and a speed row, and puts the view and
 * the controller on the same popup. The tool, fight and close buttons call the controller
 * directly; only the speed reset is handled by the view. On waking the slider takes over the
 * running speed, and from then on Update copies the slider into Time.Scale.
 */
using System.Globalization;
using Ruda.Battle;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class CheatWindowView : PopupWindowView
{
    public required InputField inputField;
    public required Slider slider;
    public required Text sliderValue;

    /// <summary>No button raises it.</summary>
    public event Action? CollectClicked
    {
        // Handlers are dropped here rather than stored, so subscribing has no effect and keeps
        // nothing alive.
        add { }
        remove { }
    }

    public string GetFightInputFieldValue() => inputField.Value;

    public void SetFightInputFieldValue(int fightIndex) => inputField.Value = fightIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves only the slider; the next Update carries the 1 into Time.Scale and shows it as "1.0".
    /// </summary>
    public void HandleResetSpeed() => slider.Value = 1f;

    // While the window lasts the slider is the game's speed; the speed stays when it goes.
    protected override void Update()
    {
        // Written at every update, so a speed set elsewhere while the window is up, as by
        // ResetSpeed, gives way to the slider's.
        Time.Scale = slider.Value;
        sliderValue.Value = slider.Value.ToString("0.0", CultureInfo.InvariantCulture);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Has to come before the first Update: a game running at 3 would otherwise drop to the 1
        // the slider is built with.
        slider.Value = Time.Scale;
    }

    [ResourcePath(CheatWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new CheatWindowController();
        SceneObject Tool(string name, string key, Action action) =>
            SmallButton(out _, name, key, ButtonLook.Secondary).OnClick(action).Grow();

        var popup = Popup("CheatWindow", "STR_CHEATS",
                Grid(2, Theme.Gap,
                    Tool("DoubleGoldButton", "STR_CHEAT_DOUBLE_GOLD", controller.HandleDoubleGold),
                    Tool("DoubleGemsButton", "STR_CHEAT_DOUBLE_GEMS", controller.HandleDoubleHCGems),
                    Tool("DoubleEmbersButton", "STR_CHEAT_DOUBLE_EMBERS", controller.HandleDoublPrestigeGem),
                    Tool("SkillPointsButton", "STR_CHEAT_SKILL_POINTS", controller.HandleCheatSkillPoints),
                    Tool("MaxAllButton", "STR_CHEAT_MAX_ALL", controller.HandleMaxAll),
                    Tool("ResetCurrenciesButton", "STR_CHEAT_RESET_CURRENCIES", controller.HandleResetCurrencies),
                    Tool("ClearStoreLogButton", "STR_CHEAT_CLEAR_STORE_LOG", controller.ClearIapTransactionLog),
                    Tool("ExperimentsButton", "STR_CHEAT_EXPERIMENTS", controller.HandleExperiments)),
                Divider(),
                Row(Label("STR_CHEAT_FIGHT", TextStyle.Name), InputField(out var fight, "FightField", characterLimit: 6),
                    SmallButton(out _, "SetFightButton", "STR_CHEAT_GO", ButtonLook.Confirm).OnClick(controller.HandleSetFight)),
                Row(Label("STR_CHEAT_SPEED", TextStyle.Name),
                    Slider(out var slider, "SpeedSlider", 0f, ChangeSpeed.MaxSpeed, 1f),
                    Label(out var value, TextStyle.Number).Named("SpeedValue").Width(90f),
                    SmallButton(out var reset, "ResetSpeedButton", "STR_CHEAT_RESET_SPEED", ButtonLook.Quiet)))
            .WithCloseButton(controller.HandleClose);
        var view = new CheatWindowView { inputField = fight, slider = slider, sliderValue = value };
        // Wired after the layout because the handler belongs to the view, which can be made only
        // once the layout has handed out its parts.
        reset.Clicked += view.HandleResetSpeed;
        return popup.With(view).With(controller);
    }
}
