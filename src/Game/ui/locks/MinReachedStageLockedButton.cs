/*
 * Compares the stage of the player's furthest fight with the one required and hands the answer to
 * the base lock. LockableButton adds it and calls Refresh once; after that, ProgressChanged calls
 * it again until the component is destroyed.
 */
using System.Globalization;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>A lock that opens with the furthest stage ever reached, so a prestige does not close it again.</summary>
public sealed class MinReachedStageLockedButton : LockedButton
{
    private readonly Session session = Root.Instance.Session;

    public int MinReachedStage { get; init; }

    /// <summary>
    /// Reaching the stage is enough: with MinReachedStage 10, a furthest fight in stage 10 unlocks
    /// and one in stage 9 does not.
    /// </summary>
    private bool Unlocked => session.World.Fights[session.Player.Progress.MaxFight].Stage >= MinReachedStage;

    public override void Refresh() => SetButtonState(Unlocked);

    public void Register() => session.Events.ProgressChanged += HandleProgressChanged;

    public void Unregister() => session.Events.ProgressChanged -= HandleProgressChanged;

    public void HandleProgressChanged(ProgressChangedArgs args) => Refresh();

    protected override void HandleLockedRedirectButtonClick()
    {
        var text = Root.Resolve<IText>().GetText("STR_UNLOCK_AT_STAGE", "STAGE", MinReachedStage.ToString(CultureInfo.InvariantCulture));
        DialogWindowController.Show(text, new DialogSettings { CloseAfterConfirmation = true, CustomDialogTemplate = LockDef.LockedInfoWindow })
            .StandOnlyWhile(() => !Unlocked);
    }

    protected override void AwakeMe()
    {
        // The base hooks the click on the covering button, which leads to the explanation below.
        base.AwakeMe();
        Register();
    }

    protected override void DestroyMe() => Unregister();
}
