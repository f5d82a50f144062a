/*
 * Stages the skill tree, the spells tab, the spell selection and the mana recharge. Tree and
 * Spells carry the shots: each starts the game with a prepared player, clicks its tab and waits,
 * and Tree then opens the skill window over the heroes. The shots differ mainly in what their
 * callback gives the player, and some click on or open a further window afterwards. ReadyAds takes
 * the place of the host's ads where the recharge window should find one ready.
 */
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The skill tree and its purchase popup, the spells tab, the spell selection and the mana recharge, on the shipped world.</summary>
internal static class SkillShots
{
    [Shot("skills_new_hero")]
    private static GameDriver NewHero() => Tree(start => start.Hero().SkillPoints = 1);

    [Shot("skills_grown")]
    private static GameDriver Grown() => Tree(start =>
    {
        var hero = start.Hero();
        (hero.Level, hero.SkillPoints) = (16, 3);
        // A second hero gives the window someone to switch to, as Tree allows switching.
        start.AddHero("Marisol", level: 10);
        start.AddSkill("Brannock", "Skill_1", 10);
        start.AddSkill("Brannock", "Skill_2", 4);
        start.AddSkill("Brannock", "Skill_3", 1);
        start.AddSkill("Brannock", "Skill_4", 2);
    });

    /// <summary>
    /// Grown has already raised Skill_2 to 4, so the popup is about a skill in progress and not an
    /// untouched one.
    /// </summary>
    [Shot("skills_purchase")]
    private static GameDriver Purchase() => Grown().ClickAndWait("UnitSkillsWindow/Panel/SkillTree/SkillItems/Skill_2/SkillItem/SkillButton", 0.5);

    /// <summary>
    /// The callback adds nobody, so the tree opens for Yuki without her being in the player's
    /// possession.
    /// </summary>
    [Shot("skills_not_owned")]
    private static GameDriver NotOwned() => Tree(_ => { }, "Yuki").ClickAndWait("UnitSkillsWindow/Panel/SkillTree/SkillItems/Skill_1/SkillItem/SkillButton", 0.5);

    [Shot("spells_one")]
    private static GameDriver OneSpell() => Spells(start => start.Wallet.Gold = 40);

    [Shot("spells_full")]
    private static GameDriver FullSpells() => Spells(start =>
    {
        start.AddSpell("Spell_Attack_FirePillar", level: 4);
        start.AddSpell("Spell_Healing_Default", level: 7);
        // Needs a second equipped spell, so it has to stay below the AddSpell calls.
        start.Player.Spells.EquippedSpells[1].SubLevel = 2;
        start.Wallet.Gold = 48_210;
    });

    [Shot("spells_slot_to_unlock")]
    private static GameDriver SlotToUnlock() => Spells(start =>
    {
        // Goes into the unlocked list alone, not into the equipped one, so the spell is left
        // waiting for a slot.
        start.Player.Spells.UnlockedSpells.Add("Spell_Attack_FirePillar");
        start.Wallet.Gold = 900;
    });

    /// <summary>A fresh run after a rekindle: a slot but no spell to put in it.</summary>
    [Shot("spells_empty")]
    private static GameDriver NoSpells() => Spells(Unspelled);

    [Shot("spells_selection_empty")]
    private static GameDriver EmptySelection()
    {
        var game = Spells(Unspelled);
        // Slot 0 is the one that Unspelled leaves open and empty. The window is opened through the
        // controller, without a click on the slot.
        Ruda.Gesture.GameUiController.Instance.OpenSpellSelectionWindow(0);
        game.Run(0.5);
        return game;
    }

    [Shot("spells_selection")]
    private static GameDriver Selection()
    {
        var game = Spells(start =>
        {
            start.Player.Spells.UnlockedSpells.AddRange(["Spell_Attack_FirePillar", "Spell_Healing_Default"]);
            // Opens the second slot with nothing in it; the equip button clicked below belongs to
            // such a slot.
            start.Player.Spells.SpellSlots[1] = new Ruda.User.SpellSlot { Unlocked = true };
        });
        game.Click("SpellSlotItem/Buttons/EquipButton");
        game.Run(0.5);
        return game;
    }

    [Shot("mana_recharge")]
    private static GameDriver ManaRecharge()
    {
        var game = Spells(start => start.Player.Mana.Value = 5);
        // The spells tab is closed and given 1.5 seconds to go, so that the recharge window stands
        // over the bare battle.
        game.Find<ButtonPanelController>().CloseCurrentWindow();
        game.Run(1.5);
        ManaRechargeWindowController.Show();
        game.Run(0.5);
        return game;
    }

    /// <summary>With an ad ready and the mana low, the watch button takes clicks.</summary>
    [Shot("mana_recharge_ready")]
    private static GameDriver ManaRechargeReady()
    {
        var game = Spells(start => start.Player.Mana.Value = 5);
        // Swapped before the window is shown, so that it already finds an ad ready when it opens.
        game.Host.Ads = new ReadyAds();
        game.Find<ButtonPanelController>().CloseCurrentWindow();
        game.Run(1.5);
        ManaRechargeWindowController.Show();
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// Empties both lists, since a spell left in either could still show up, then puts a fresh,
    /// open slot in first place. Other slots stay as they were.
    /// </summary>
    private static void Unspelled(FixturePlayer start)
    {
        var spells = start.Player.Spells;
        spells.UnlockedSpells.Clear();
        spells.EquippedSpells.Clear();
        spells.SpellSlots[0] = new Ruda.User.SpellSlot { Unlocked = true };
    }

    private static GameDriver Tree(Action<FixturePlayer> prepare, string hero = "Brannock")
    {
        var game = HudStage.Start(prepare).Game;
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        UnitSkillsWindowController.OpenInstance(new UnitSkillsWindowParam { UnitId = hero, AllowUnitSwitching = true });
        game.Run(0.5);
        return game;
    }

    private static GameDriver Spells(Action<FixturePlayer> prepare)
    {
        var game = HudStage.Start(start =>
        {
            // Comes before prepare, so a shot can overrule it. 24 is an index into the fights, not
            // a stage number.
            start.GoToFight(24);
            prepare(start);
        }).Game;
        game.Click(TabNames.Spells);
        game.Run(0.5);
        return game;
    }

    private sealed class ReadyAds : Lanternfall.Engine.Platform.IRewardedAds
    {
        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string? placement = null) => true;

        /// <summary>
        /// Reports a finished ad at once: the callback has run by the time Show returns, and no ad
        /// is seen.
        /// </summary>
        public void Show(string? placement, Action<Lanternfall.Engine.Platform.AdOutcome> closed) => closed(Lanternfall.Engine.Platform.AdOutcome.Finished);
    }
}
