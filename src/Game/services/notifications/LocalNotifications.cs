using Lanternfall.Engine.Platform;

namespace Vt.Sl;

/// <summary>Notifications that the device shows later.</summary>
public interface ILocalNotifications
{
    int SendNotification(
        int id, TimeSpan delay, string title, string message, Color bgColor, bool sound, bool vibrate, bool lights, string bigIcon,
        string soundName, string channel, params LocalNotificationAction[] actions);

    int SendNotification(
        int id, long delayMs, string title, string message, Color bgColor, bool sound, bool vibrate, bool lights, string bigIcon,
        string soundName, string channel, params LocalNotificationAction[] actions);

    void CancelNotification(int id);

    void ClearNotifications();
}

/// <summary>A button on a notification.</summary>
public sealed class LocalNotificationAction
{
    public string Identifier = "";
    public string Title = "";
    public string? Icon;

    /// <summary>The name of the object that receives the action.</summary>
    public string? SceneObject;

    public string? HandlerMethod;
    public bool Foreground;
}
