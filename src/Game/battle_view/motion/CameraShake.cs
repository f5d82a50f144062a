using System.Collections;
using Vt;

namespace Cs;

/// <summary>Shakes the main camera for a moment each time it is enabled. The camera's resting place is the origin.</summary>
public sealed class CameraShake : MonoGod
{
    /// <summary>Seconds of scaled time at a decrease factor of 1.</summary>
    public float ShakeDuration;
    public float ShakeAmount = 0.7f;
    public float DecreaseFactor = 1f;
    public bool DestroyOnFinish = true;

    private float shakeDuration;

    /// <summary>The time left of the running shake.</summary>
    public float TimeLeft => shakeDuration;

    /// <summary>Puts the camera back at rest.</summary>
    public static void Reset()
    {
        if (Stage.Running is { } stage)
        {
            stage.Camera.Position = Vector2.Zero;
        }
    }

    protected override void OnEnable() => StartRoutine(UpdateRoutine());

    protected override void DestroyMe() => Reset();

    private IEnumerator UpdateRoutine()
    {
        shakeDuration = ShakeDuration;
        while (shakeDuration > 0f)
        {
            Camera.Main.Position = Dice.InsideUnitCircle() * ShakeAmount;
            shakeDuration -= Time.Delta * DecreaseFactor;
            yield return null;
        }

        if (DestroyOnFinish)
        {
            DestroyComponent();
        }
        else
        {
            Reset();
        }
    }
}
