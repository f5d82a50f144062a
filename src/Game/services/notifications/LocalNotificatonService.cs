/*
 * Turns each request into a Notification and gives it to the notification centre of the current
 * host. Both SendNotification overloads end in the same Schedule call, whose result they return.
 * Nothing is kept here, so cancelling relies on the caller knowing the id.
 */
using Lanternfall.Engine.Platform;
using Vt.Sl;

namespace Ruda.Sl;

/// <summary>Hands notifications to the device as they are.</summary>
public sealed class LocalNotificatonService : ILocalNotifications
{
    /// <summary>
    /// Looked up on each use, so a change of host takes effect at once.
    /// </summary>
    private static INotificationCenter Center => Stage.Current.Host.Notifications;

    public int SendNotification(
        int id, TimeSpan delay, string title, string message, Color bgColor, bool sound, bool vibrate, bool lights, string bigIcon,
        string soundName, string channel, params LocalNotificationAction[] actions) =>
        Center.Schedule(new Notification(id, delay, title, message)
        {
            BackgroundRgba = Rgba(bgColor),
            Sound = sound,
            Vibrate = vibrate,
            Lights = lights,
            LargeIcon = bigIcon,
            SoundName = soundName,
            Channel = channel,
            Buttons = [.. actions.Select(action =>
                new NotificationButton(action.Identifier, action.Title, action.Icon, action.SceneObject, action.HandlerMethod, action.Foreground))],
        });

    public int SendNotification(
        int id, long delayMs, string title, string message, Color bgColor, bool sound, bool vibrate, bool lights, string bigIcon,
        string soundName, string channel, params LocalNotificationAction[] actions) =>
        SendNotification(id, TimeSpan.FromMilliseconds(delayMs), title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel, actions);

    public void CancelNotification(int id) => Center.Cancel(id);

    public void ClearNotifications() => Center.ClearAll();

    /// <summary>
    /// Packs the colour as 0xRRGGBBAA, from parts between 0 and 1. Orange (1, 0.5, 0, 1) gives 255,
    /// 128, 0, 255, so 0xFF8000FF. A part above 1 would need more than its eight bits.
    /// </summary>
    private static uint Rgba(Color color) =>
        ((uint)Math.Round(color.R * 255f) << 24) | ((uint)Math.Round(color.G * 255f) << 16) | ((uint)Math.Round(color.B * 255f) << 8)
        | (uint)Math.Round(color.A * 255f);
}
