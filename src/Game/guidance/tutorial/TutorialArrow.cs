using Vt;
using Vt.Ui;

namespace Ruda.Tutorial;

/// <summary>The pointer arrow. Linked to an object, it stands on it after every frame's updates.</summary>
public sealed class TutorialArrow : MonoGod
{
    public required Canvas canvas;

    public SceneObject? linkedToSceneObject;

    public void LinkToObject(SceneObject target) => linkedToSceneObject = target;

    public void UnlinkFromSceneObject() => linkedToSceneObject = null;

    /// <summary>The tip, which is the arrow's own place, stands within the target's rim on the side the arrow comes from.</summary>
    public void Follow()
    {
        if (linkedToSceneObject is { } target)
        {
            Transform.Position = ArrowTip.OnRim(Transform, target.Transform.WorldRect);
        }
    }

    /// <summary>
    /// While the target is hidden, or its window closed, as by a lesson's own click, nothing could be clicked: the buttons are let
    /// go and the arrow hides, until the target shows again.
    /// </summary>
    public string? lockedTo;

    private bool released;

    public void Lock(string name) => (lockedTo, released) = (name, false);

    /// <summary>Shows the pointer, which a lock may have hidden with its target; the next frame hides it again if it still must.</summary>
    public void ShowPointer()
    {
        Transform.GetChild(0).SceneObject.SetActive(true);
        released = false;
    }

    /// <summary>Every button but the one named stops taking touches; the one pointed at always takes them.</summary>
    public void ApplyLock()
    {
        if (lockedTo is null)
        {
            return;
        }

        ButtonTouchDeactivator.Instance?.DeactiveAllExcept(lockedTo);
        if (linkedToSceneObject?.GetComponent<VtButton>() is { } target)
        {
            ButtonTouchDeactivator.SetRaycastTargetOnTargetGraphic(target, true);
        }
    }

    // A popup that the player opened just before the lesson, such as the hero list, or a gift that came meanwhile, covers a
    // target in a tab or the hud; locked out of its own buttons it would hold the player for good.
    private static bool IsUnderPopup(SceneObject target) => Ruda.Ui.OpenPopups.IsCovered(target);

    protected override void LateUpdate()
    {
        Follow();
        if (linkedToSceneObject is not { } target || lockedTo is null)
        {
            return;
        }

        var hidden = !target.ActiveInHierarchy || target.GetComponentInParent<Ruda.Ui.WindowView>() is { IsOpen: false, Opening: false }
            || IsUnderPopup(target);
        if (hidden != released)
        {
            released = hidden;
            Transform.GetChild(0).SceneObject.SetActive(!hidden);
            if (hidden)
            {
                ButtonTouchDeactivator.Instance?.CancelDeactivation();
            }
            else
            {
                ApplyLock();
            }
        }
    }
}
