namespace Ruda.Vis;

/// <summary>Spaces the effects of one kind on one view, so that those arriving together play one after the other.</summary>
public abstract class SpacedEffectComponent : VisComponent
{
    private const float MinEffectDelay = VisualTextEffectsTimer.MinEffectDelay;

    public float LastPlayedEffectTime;

    protected void PlaySpaced(Action play)
    {
        var now = (float)Time.Now;
        if (now - LastPlayedEffectTime > MinEffectDelay)
        {
            LastPlayedEffectTime = now;
            play();
            return;
        }

        Invoke(LastPlayedEffectTime + MinEffectDelay - now, play);
        LastPlayedEffectTime += MinEffectDelay;
    }
}
