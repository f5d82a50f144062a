/*
 * Counts once at the start and again on each AccountChanged event. A subclass that overrides
 * StartMe or DestroyMe has to call the base method to keep the subscription paired.
 */
namespace Ruda.Ui.Notification;

/// <summary>A badge that recounts whenever the player's resources change.</summary>
public abstract class AccountNotification : NotificationBase
{
    protected override void StartMe()
    {
        Session.Events.AccountChanged += HandleAccountChanged;
        CustomRefresh();
    }

    protected override void DestroyMe() => Session.Events.AccountChanged -= HandleAccountChanged;

    protected virtual void HandleAccountChanged(AccountChangedArgs args) => CustomRefresh();
}
