/*
 * Checks the root that GameDriver.WithServices sets up: what it registers and in what order, how
 * lookups fail, and which application events it passes on. The tests go through the static Root,
 * so the driver must exist first and is disposed at the end of each.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Experiments;
using Ruda.Iap;
using Ruda.Services;
using Ruda.Shop;
using Ruda.Sl;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class RootTests
{
    [Fact]
    public void Services_are_found_only_by_the_type_they_were_registered_under_and_shown_notifications_go_at_start()
    {
        var notifications = new CountingNotifications();
        using var game = new GameDriver(new Host { Notifications = notifications }).WithServices();

        Assert.IsType<TextService>(Root.Resolve<IText>());
        // The text service was registered under IText alone, and the locator does not search by
        // the class of the instance.
        var error = Assert.Throws<ServiceLocator.ServiceNotFoundException>(Root.Resolve<TextService>);
        Assert.Equal("Cannot resolve instance for type Vt.Sl.TextService", error.Message);
        // Registering null is refused, and the lookup below shows that the earlier entry is left
        // in place.
        Assert.Throws<ArgumentException>(() => Root.Instance.Services.Register(typeof(IText), null));
        Assert.IsType<TextService>(Root.Resolve<IText>());
        // Exactly one clearing by the time the services are up, before the test has paused or
        // resumed anything.
        Assert.Equal(1, notifications.Cleared);
    }

    [Fact]
    public void The_root_registers_its_fifteen_services_in_order_with_the_notification_manager_last()
    {
        using var game = new GameDriver().WithServices();

        // The sequence is compared as well as the set, so adding, removing or moving a
        // registration means changing this list.
        Type[] expected =
        [
            typeof(IText), typeof(IAppStateManager), typeof(IResourceManager), typeof(ExperimentService), typeof(IPrefs),
            typeof(ILocalNotifications), typeof(IAds), typeof(ISurvey), typeof(AnalyticsMainService), typeof(IAnalyticsTracker),
            typeof(IScheduler), typeof(IIapService), typeof(IShopService), typeof(IUi), typeof(NotificationManager),
        ];
        Assert.Equal(expected, ((ServiceLocator)Root.Instance.Services).RegisteredTypes);
        // The manager is also found on the stage, and both ways must lead to the same object, not
        // to two.
        Assert.Same(game.Stage.Find<NotificationManager>(), Root.Resolve<NotificationManager>());
    }

    [Fact]
    public void A_pause_reaches_only_those_who_listen_and_a_quit_is_remembered_without_any()
    {
        using var game = new GameDriver().WithServices();
        var root = Root.Instance;
        // Pausing before anyone subscribes must not throw, and the event is not repeated for later
        // subscribers.
        game.Stage.SetPaused(true);
        var heard = new List<bool>();
        // Both events feed one list, so the single false below is the resume alone, with no focus
        // event beside it.
        root.ApplicationPause += heard.Add;
        root.ApplicationFocus += heard.Add;

        game.Stage.SetPaused(false);
        game.Stage.Quit();

        Assert.Equal([false], heard);
        Assert.True(root.IsAppQuiting);
    }

    /// <summary>
    /// Counts ClearAll and does nothing for the rest, except that Schedule gives back the
    /// notification's own id.
    /// </summary>
    private sealed class CountingNotifications : INotificationCenter
    {
        public int Cleared { get; private set; }

        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public int Schedule(Notification notification) => notification.Id;

        public void Cancel(int id)
        {
        }

        public void ClearAll() => Cleared++;
    }
}
