namespace Lanternfall.Engine.Platform;

/// <summary>Notifications that the device shows later, whether or not the game still runs.</summary>
public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces a scheduled notification of the same id, and gives the id.</summary>
    int Schedule(Notification notification);

    void Cancel(int id);

    void ClearAll();
}

public sealed record NotificationChannel(string Id, string Name, string Description);

public sealed record NotificationButton(
    string Identifier, string Title, string? Icon, string? ReceiverName, string? HandlerMethod, bool Foreground);

public sealed record Notification(int Id, TimeSpan Delay, string Title, string Message)
{
    public uint BackgroundRgba { get; init; }

    public bool Sound { get; init; } = true;

    public bool Vibrate { get; init; } = true;

    public bool Lights { get; init; } = true;

    public string? LargeIcon { get; init; }

    public string? SoundName { get; init; }

    public string? Channel { get; init; }

    public IReadOnlyList<NotificationButton> Buttons { get; init; } = [];
}

/// <summary>The notifications of a host that shows none.</summary>
public sealed class NoNotifications : INotificationCenter
{
    public void RegisterChannel(NotificationChannel channel) { }

    public int Schedule(Notification notification) => notification.Id;

    public void Cancel(int id) { }

    public void ClearAll() { }
}
