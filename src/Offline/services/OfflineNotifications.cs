/*
 * Holds channels and scheduled notifications in dictionaries by id and logs each change through a
 * JsonLinesLog. Registering or scheduling an id already held replaces its entry. Nothing here acts
 * on a due time, so a notification stays in Scheduled past it, until Cancel or ClearAll; channels
 * outlast both.
 */
using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>
/// Notes in <c>notifications.jsonl</c> what would be put in front of the player, and keeps the schedule, since a desktop
/// window has no tray of its own to show it in.
/// </summary>
public sealed class OfflineNotifications(string? dataFolder) : INotificationCenter
{
    public const string FileName = "notifications.jsonl";

    private readonly JsonLinesLog log = new(dataFolder, FileName);
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly Dictionary<int, (Notification Notification, long DueAt)> scheduled = [];

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    /// <summary>
    /// A copy made at each read, so a caller may cancel while looping over it; Channels is a live
    /// view.
    /// </summary>
    public IReadOnlyCollection<Notification> Scheduled => [.. scheduled.Values.Select(entry => entry.Notification)];

    public void RegisterChannel(NotificationChannel channel)
    {
        channels[channel.Id] = channel;
        log.Write("channel", ("id", channel.Id), ("name", channel.Name), ("description", channel.Description));
    }

    public int Schedule(Notification notification)
    {
        // A delay of 90 seconds adds 90000; a part of a millisecond is dropped.
        var dueAt = WallClock.UnixMilliseconds + (long)notification.Delay.TotalMilliseconds;
        scheduled[notification.Id] = (notification, dueAt);
        log.Write(
            "schedule",
            ("id", notification.Id),
            ("due_at", dueAt),
            ("title", notification.Title),
            ("message", notification.Message),
            ("channel", notification.Channel),
            ("buttons", notification.Buttons.Select(button => button.Title).ToList()));
        return notification.Id;
    }

    public void Cancel(int id)
    {
        // An unknown id removes nothing, yet the line is still logged.
        scheduled.Remove(id);
        log.Write("cancel", ("id", id));
    }

    public void ClearAll()
    {
        scheduled.Clear();
        log.Write("clear");
    }
}
