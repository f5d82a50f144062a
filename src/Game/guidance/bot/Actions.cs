using System.Collections;
using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.Ui;

namespace Ruda.Autoplay;

/// <summary>One errand of the bot through the team tab, pressing buttons as a player's taps would.</summary>
public abstract class Action(Condition condition)
{
    protected const float Settle = 0.2f;
    protected const float AfterPress = 1f;

    protected UnitWindowController window = null!;
    protected Helper helper = null!;

    public Condition Condition => condition;

    /// <summary>Shown, enabled and interactable.</summary>
    public static bool Qualifies(VtButton? button) =>
        button is { IsDestroyed: false, Enabled: true, Interactable: true } && button.SceneObject.ActiveInHierarchy;

    /// <summary>Runs the button's click listeners alone: neither touches nor the game-wide click notice.</summary>
    public static bool Press(VtButton? button)
    {
        if (!Qualifies(button))
        {
            return false;
        }

        button!.FireClicked();
        return true;
    }

    /// <summary>
    /// A tap as the pointer makes it, for what the tutorial waits on: the button's own click event and the game-wide notice, then
    /// its listeners.
    /// </summary>
    public static bool Tap(VtButton? button)
    {
        if (!Qualifies(button))
        {
            return false;
        }

        button!.PerformClickAction();
        button.FireClicked();
        return true;
    }

    public virtual void Init()
    {
        window = Stage.Current.Find<UnitWindowController>() ?? throw new InvalidOperationException("The scene has no team tab.");
        helper = Root.Instance.Session.Helper;
    }

    public abstract IEnumerator Perform();

    /// <summary>One of the qualifying buttons, or none.</summary>
    protected static bool PressAnyOf(IEnumerable<VtButton?> buttons)
    {
        var candidates = buttons.Where(Qualifies).ToList();
        return candidates.Count > 0 && Press(candidates[Dice.Range(0, candidates.Count)]);
    }

    /// <summary>The path's first name is looked for at any depth below the card, the rest right below that.</summary>
    protected static VtButton? ButtonAt(Component card, string path)
    {
        var names = path.Split('/', 2);
        var first = card.Transform.FindDeepChild(names[0]);
        var found = names.Length > 1 ? first?.Find(names[1]) : first;
        return found?.SceneObject.GetComponent<VtButton>();
    }

    protected IEnumerable<HeroItem> ShownHeroCards() =>
        window.SlotItems.Select(slot => slot.HeroItem).OfType<HeroItem>().Where(card => card.SceneObject.ActiveInHierarchy);

    protected IEnumerator OpenTab()
    {
        window.Open(null, instant: false);
        yield return Wait.Seconds(Settle);
    }

    protected void CloseTab() => window.Close(instant: false);
}

public sealed class BuyUnitUpgrade(Condition condition) : Action(condition)
{
    public override IEnumerator Perform()
    {
        yield return OpenTab();

        if (helper.GetUnitsWhichCanBuyUpgrades() is { Count: > 0 } heroes)
        {
            var id = heroes[Dice.Range(0, heroes.Count)].Id;
            // The card keeps this button inactive for players, so the bot fires it whatever its state.
            if (ShownHeroCards().FirstOrDefault(card => card.UnitDef?.Id == id) is { } card)
            {
                ButtonAt(card, "StatContainer/UpgradesButton")?.FireClicked();
            }
        }

        yield return Wait.Seconds(Settle);

        var popup = Stage.Current.Find<UnitUpgradeWindowController>();
        if (popup is not null)
        {
            PressAnyOf(popup.UpgradeItems.Where(item => item.SceneObject.ActiveInHierarchy)
                .Select(item => ButtonAt(item, GeneralUpgradeItemBig.BuyButtonName)));
        }

        yield return Wait.Seconds(AfterPress);
        popup?.Close(instant: false);
        yield return Wait.Seconds(Settle);
        CloseTab();
    }
}

public sealed class LevelUpUnit(Condition condition) : Action(condition)
{
    public override IEnumerator Perform()
    {
        yield return OpenTab();
        PressAnyOf(ShownHeroCards().Select(card => ButtonAt(card, HeroItem.LevelUpButtonName)));
        yield return Wait.Seconds(AfterPress);
        CloseTab();
    }
}

public sealed class BuyGeneralUpgrade(Condition condition) : Action(condition)
{
    public override IEnumerator Perform()
    {
        yield return OpenTab();
        var cards = window.GetComponentsInChildren<GeneralUpgradeItemBig>().Where(card => card.SceneObject.ActiveInHierarchy);
        if (PressAnyOf(cards.Select(card => ButtonAt(card, GeneralUpgradeItemBig.BuyButtonName))))
        {
            yield return Wait.Seconds(AfterPress);
        }

        CloseTab();
    }
}
