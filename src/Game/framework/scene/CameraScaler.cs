namespace Vt;

/// <summary>Fits the camera to a screen of another shape than the one the game was laid out for.</summary>
public sealed class CameraScaler : MonoGod
{
    public Camera cam = Camera.Main;
    public float originalCameraSize = Camera.DefaultHalfHeight;
    public Vector2 originalResolution = Camera.DesignSize;
    public float superWideScreenYOffset = -0.23f;
    public float superWideScreenAspect = 2f;
    public bool keepWidth;

    private float Aspect => cam.ScreenSize.X / cam.ScreenSize.Y;

    protected override void Update()
    {
        if (keepWidth)
        {
            cam.HalfHeight = originalCameraSize * (originalResolution.X / originalResolution.Y) / Aspect;
        }
    }

    protected override void LateUpdate()
    {
        if (Aspect > superWideScreenAspect)
        {
            cam.Position = cam.Position with { Y = superWideScreenYOffset };
        }
    }
}
