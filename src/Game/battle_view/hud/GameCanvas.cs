using Ruda.AutoLevel;
using Ruda.Ra;
using Ruda.Tutorial;
using Ruda.Ui;
using Ruda.Vis;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Gesture;

/// <summary>All that lies over the battle field, from back to front. That is also the order of waking: the windows need the overlay.</summary>
public static class GameCanvas
{
    public static SceneObject Build()
    {
        var tabs = ButtonPanelLayout.Build(out var buttonPanel);
        var resourcePanel = ResourcePanel.Build(top: 132f).Out(out ResourcePanel resources);
        resources.icon.SceneObject.With(out Animator gemBump, new Animator(HudLayout.Bumping));
        var prestigeTab = buttonPanel.buttons.Find(button => button.SceneObject.Name == TabNames.Prestige)!.Transform;
        var top = HudLayout.Build(out var view, resources.icon.Transform, gemBump, prestigeTab);

        // Between the gold pill and the options button, level with them.
        var waves = WaveProgression.Build().CenteredAt(Anchor.Top, 56f, -Theme.Margin - (HudLayout.TopBarHeight / 2f))
            .Out(out WaveProgression waveProgression);
        var timers = TimersUi.Build().At(Anchor.TopRight, -Theme.Margin, -280f).Out(out TimersUi timersUi);
        var skills = SkillsActivationPanelController.Build().CenteredAt(Anchor.Bottom, 0f, Theme.TabStripHeight + 256f)
            .Out(out SkillsActivationPanelController skillPanel);
        var mana = ManaBar.Build(790f).At(Anchor.BottomLeft, 136f, Theme.TabStripHeight + 34f).Out(out ManaBar manaBar);

        var circle = new SceneObject("CircleTransitionEffect").With(out CircleShaderController circleShader, new CircleShaderController());
        var hud = Layer("Hud", [waves, .. top, timers, skills, mana, resourcePanel, circle]);
        var skillPurchase = SkillPurchaseWindowView.Build().Out(out SkillPurchaseWindowController skillPurchaseWindow);
        SceneObject[] popups =
        [
            UnitSelectionWindowView.Build().Out(out UnitSelectionWindowController unitSelection),
            UnitUpgradeWindowView.Build(),
            UnitSkillsWindowView.Build(skillPurchaseWindow),
            skillPurchase,
            SpellSelectionWindowView.Build().Out(out SpellSelectionWindowController spellSelection),
        ];

        // The view first: the controller binds to it as it wakes.
        hud.Add(view);
        var controller = hud.Add(new GameUiController
        {
            ButtonPanel = buttonPanel,
            ResourcePanel = resources,
            view = view,
            manaBar = manaBar,
            spellSelectionWindow = spellSelection,
            unitSelectionWindow = unitSelection,
            waveProgression = waveProgression,
            timersUi = timersUi,
            skillsActivationController = skillPanel,
            circleTransitionEffect = circleShader,
        });

        // Before the windows: the team tab reads its setting as it wakes.
        hud.Add(new AutoLevelUp());

        // Escape with nothing open asks whether to leave the game. It has no graphic, so it takes no presses.
        var quit = new SceneObject("QuitButton").With(out VtButton quitButton, new VtButton { ignoreTouchBlocker = true })
            .With(new BackKey { KeyName = BackKey.Quit });
        quitButton.Clicked += controller.QuitApp;
        hud.WithChildren(quit);
        var tutorial = TutorialLayout.Build(buttonPanel.closeButton.SceneObject);
        return MainCanvas(
            "GameCanvas", [hud, Quests(), SpellSwitcherPlace(), ManaRechargePlace(), .. tabs, ReminderLayout.Build(), .. popups, tutorial]);
    }

    /// <summary>At the left, just below the fight.</summary>
    private static SceneObject Quests() =>
        new SceneObject("Quests", QuestPanelLayout.Build()).Size(420f, 120f).At(Anchor.TopLeft, Theme.Margin, -1086f);

    /// <summary>To the right of the mana bar.</summary>
    private static SceneObject SpellSwitcherPlace() =>
        new SceneObject("SpellSwitcherPlace", SpellSwitcher.Build()).Size(124f).At(Anchor.BottomRight, -Theme.Margin, Theme.TabStripHeight + 14f);

    /// <summary>To the left of the mana bar, against the screen's edge.</summary>
    private static SceneObject ManaRechargePlace() =>
        new SceneObject("ManaRechargePlace", ManaRechargeButton.Build()).Size(124f).At(Anchor.BottomLeft, 0f, Theme.TabStripHeight + 14f);
}
