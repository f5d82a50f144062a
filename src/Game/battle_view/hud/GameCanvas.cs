using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Gesture;

/// <summary>All that lies over the battle field, from back to front. That is also the order of waking: the windows need the overlay.</summary>
public static class GameCanvas
{
    public static SceneObject Build()
    {
        var hud = Layer("Hud", ResourcePanel.Build(top: 132f).Out(out ResourcePanel resources));
        var tabs = ButtonPanelLayout.Build(out var buttonPanel);
        SceneObject[] popups =
        [
            UnitSelectionWindowView.Build().Out(out UnitSelectionWindowController unitSelection),
            UnitUpgradeWindowView.Build(),
            UnitSkillsWindowView.Build(),
            SpellSelectionWindowView.Build().Out(out SpellSelectionWindowController spellSelection),
        ];
        hud.Add(new GameUiController
        {
            ButtonPanel = buttonPanel,
            ResourcePanel = resources,
            spellSelectionWindow = spellSelection,
            unitSelectionWindow = unitSelection,
        });
        return MainCanvas("GameCanvas", [hud, Quests(), SpellSwitcherPlace(), ManaRechargePlace(), .. tabs, .. popups]);
    }

    /// <summary>At the left, just below the fight.</summary>
    private static SceneObject Quests() =>
        new SceneObject("Quests").Size(420f, 120f).At(Anchor.TopLeft, Theme.Margin, -1086f);

    /// <summary>To the right of the mana bar.</summary>
    private static SceneObject SpellSwitcherPlace() =>
        new SceneObject("SpellSwitcherPlace").Size(124f).At(Anchor.BottomRight, -Theme.Margin, Theme.TabStripHeight + 14f);

    /// <summary>To the left of the mana bar, against the screen's edge.</summary>
    private static SceneObject ManaRechargePlace() =>
        new SceneObject("ManaRechargePlace").Size(124f).At(Anchor.BottomLeft, 0f, Theme.TabStripHeight + 14f);
}
