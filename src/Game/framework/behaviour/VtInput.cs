namespace Vt;

/// <summary>The pointer, with a way for one reader to keep a press from the others for the rest of the frame.</summary>
public sealed class VtInput : MonoGod
{
    public bool InputConsumed;

    public static VtInput Instance { get; private set; } = null!;

    /// <summary>In screen pixels.</summary>
    public Vector2 mousePosition => Input.Current.PointerPosition;

    /// <summary>Only button 0, the touch, is ever down.</summary>
    public bool GetMouseButtonDown(int button) => !InputConsumed && button == 0 && Input.Current.PointerPressed;

    public bool GetMouseButtonUp(int button) => !InputConsumed && button == 0 && Input.Current.PointerReleased;

    protected override void AwakeMe() => Instance = this;

    protected override void LateUpdate() => InputConsumed = false;
}
