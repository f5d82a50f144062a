using Lanternfall.Engine.Platform;
using Vt;

namespace Ruda.Sl;

/// <summary>The device's side of notifications: the channels they are shown in. The boot sets them up once.</summary>
public sealed class NotificationManager : MonoGod
{
    public void Initialize(IEnumerable<NotificationChannel> channels)
    {
        foreach (var channel in channels)
        {
            Stage.Current.Host.Notifications.RegisterChannel(channel);
        }
    }
}
