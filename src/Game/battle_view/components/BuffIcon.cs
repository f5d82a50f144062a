/*
 * Shows one buff as a picture with an up or down arrow. BuffIconComponent makes it, sets the
 * picture once, and then switches it on or off and turns the arrow as the balance changes.
 */
using Vt;

namespace Ruda.Vis;

/// <summary>One buff icon.</summary>
public sealed class BuffIcon : MonoGod
{
    public required SpriteRenderer iconRenderer;
    public required SpriteRenderer arrowRenderer;
    public required Sprite arrowUp;
    public required Sprite arrowDown;
    public required SceneObject root;
    public Animator? animator;

    public void SetIcon(Sprite? sprite) => iconRenderer.Sprite = sprite;

    public void SetArrowType(bool up) => arrowRenderer.Sprite = up ? arrowUp : arrowDown;

    public void ToogleActive(bool active) => SceneObject.SetActive(active);

    protected override void AwakeMe() => root.SetActive(false);
}
