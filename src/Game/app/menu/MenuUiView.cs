/*
 * Writes the version line and the user id into the menu's text fields and drives its two
 * animators, on the orders of MenuUiController.
 */
using Vt;

namespace Ruda.Ui;

public sealed class MenuUiView : MonoGod
{
    public required Text versionIdentifier;
    public required Text userId;
    public required Animator logoAnimator;
    public required Animator playButtonAnimator;

    /// <summary>
    /// The parameter hides the field of the same name, so "this" is needed.
    /// </summary>
    public void SetWorldInfo(string versionIdentifier) => this.versionIdentifier.Value = versionIdentifier;

    /// <summary>The backend gave the id.</summary>
    public void SetUserId(string userId) => this.userId.ShowOutside(userId, OutsideText.Line);

    public void StopLogoAnimation() => logoAnimator.Speed = 0f;

    public void StartPlayButtonAnim() => playButtonAnimator.SetTrigger("play");
}
