/*
 * Builds the reminders that RaManager checks: CreateReminders picks the parts, conditions and
 * button path, and Create gives those parts the same context and data, which they need before they
 * are used.
 */
using Ruda.Ui;

namespace Ruda.Ra;

public static class RaFactory
{
    public const string GeneralUpgrade = "GeneralUpgrade";

    public static List<Reminder> CreateReminders(RaContext context)
    {
        // With these numbers the arrow waits until the upgrade has been affordable for more than
        // 10 seconds, at prestige 0, with no popup open.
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
        foreach (var part in conditions.Append<RaPart>(checker).Append(listener))
        {
            (part.Context, part.ReminderData) = (context, reminder.Data);
        }

        return reminder;
    }
}
