/*
 * Holds the working parts of the general upgrade reminder and puts them together.
 * GeneralUpgradeChecker writes into the shared RaData whether the upgrade can be bought and since
 * when, and the listener notes when one was added. The conditions only read that data or the state
 * of the game, so a check has to run before they are asked.
 */
using Ruda.Ui;

namespace Ruda.Ra;

public sealed class GeneralUpgradeChecker : RaChecker
{
    public override void Check()
    {
        var available = IsGeneralUpgradeAvailable.Test(Context);
        // The time is set only on the change from unavailable to available; set at every check, it
        // would never grow old. Affordable since 40, AvailableMoreThan(10) passes at 50.5 but not
        // yet at 50.
        if (available && !ReminderData.ActionAvailable)
        {
            ReminderData.TimeActionBecomeAvailable = Now;
        }

        ReminderData.ActionAvailable = available;
    }
}

public sealed class GeneralUpgradeListener : RaListener
{
    public override void Register() => Context.SessionEvents.GeneralUpgradeAdded += HandleGeneralUpgradeAdded;

    public override void Unregister() => Context.SessionEvents.GeneralUpgradeAdded -= HandleGeneralUpgradeAdded;

    private void HandleGeneralUpgradeAdded(GeneralUpgradeAddedArgs args) => ReminderData.TimeActionPerformedByUser = Now;
}

/// <summary>The action has been possible for longer than <paramref name="time"/> seconds.</summary>
public sealed class AvailableMoreThan(float time) : RaCondition
{
    public override bool Passed() => Now - ReminderData.TimeActionBecomeAvailable > time;
}

/// <summary>The player last did the action more than <paramref name="time"/> seconds ago.</summary>
public sealed class DoneByPlayerBeforeThan(float time) : RaCondition
{
    /// <summary>
    /// Until the action is first done the stored time is 0, so this measures from the clock's zero.
    /// </summary>
    public override bool Passed() => Now - ReminderData.TimeActionPerformedByUser > time;
}

public sealed class PrestigeIndexIsLessThan(int prestigeIndex) : RaCondition
{
    /// <summary>
    /// The limit itself is excluded: with 1, prestige 0 passes and prestige 1 fails.
    /// </summary>
    public override bool Passed() => Context.Player.Progress.Prestige < prestigeIndex;
}

/// <summary>No popup anywhere is open, or opening.</summary>
public sealed class NoWindowIsVisible : RaCondition
{
    public override bool Passed() => !OpenPopups.Any;
}

public sealed class IsGeneralUpgradeAvailable : RaCondition
{
    /// <summary>
    /// Only the first upgrade of the list counts, and an empty list gives false.
    /// </summary>
    public static bool Test(RaContext context) =>
        context.Helper.GetNextGeneralUpgrades() is [var next, ..] && context.Helper.CanBuyGeneralUpgrade(next).AllConditionsOK;

    public override bool Passed() => Test(Context);
}

public static class RaFactory
{
    public const string GeneralUpgrade = "GeneralUpgrade";

    public static List<Reminder> CreateReminders(RaContext context)
    {
        var generalUpgrade = Create(context, GeneralUpgrade, priority: 0, new GeneralUpgradeChecker(), new GeneralUpgradeListener(),
            new AvailableMoreThan(10f), new PrestigeIndexIsLessThan(1), new NoWindowIsVisible());
        generalUpgrade.ButtonPath
            .Then("Buttons/" + TabNames.Heroes, () => UnitWindowController.Instance?.view.IsOpen == true)
            .Then("GeneralUpgradeItem/" + GeneralUpgradeItemBig.BuyButtonName, arrowRotation: 90f);
        return [generalUpgrade];
    }

    private static Reminder Create(
        RaContext context, string id, int priority, RaChecker checker, RaListener listener, params RaCondition[] conditions)
    {
        var reminder = new Reminder { Id = id, Priority = priority, Checker = checker, Listener = listener };
        reminder.Conditions.AddRange(conditions);
        // Checker and listener join the conditions here, since a part left out of this loop would
        // keep a null Context and ReminderData.
        foreach (var part in conditions.Append<RaPart>(checker).Append(listener))
        {
            (part.Context, part.ReminderData) = (context, reminder.Data);
        }

        return reminder;
    }
}
