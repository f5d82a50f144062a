using System.Collections;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>
/// Slows the whole game for a moment of real time while a hero's skill fires: the field dims, and the hero and its effect are
/// drawn above it. Overlapping activations share one slow period, which ends when the last runs out.
/// </summary>
public sealed class SkillActivationEffect : MonoGod, IPoolable
{
    private const float DimAlpha = 0.5f;
    private const float FadeSeconds = 0.2f;

    public required Graphic dimBg;
    public float TimeDuration = 2f;
    public float TimeSlowDownCoef = 0.45f;
    public required Template unitSkillActionEffect;

    /// <summary>Seconds of scaled time before the hero plays its cast.</summary>
    public float unitCastDelay = 0.15f;

    private readonly List<ActivatedSkillPair> activatedSkills = [];
    private Routine? fadeRoutine;
    private float timeScaleWhenActivated = 1f;
    private IResourceManager resMan = null!;

    public static SkillActivationEffect? Instance { get; private set; }

    public IReadOnlyList<ActivatedSkillPair> Activations => activatedSkills;

    public void Play(Visual visual)
    {
        var effect = resMan.MakeInstance(unitSkillActionEffect);
        effect.Transform.Position = visual.Transform.Position + new Vector2(0f, 0.05f);
        SetLayer(effect, SortingLayer.Spells);
        Invoke(unitCastDelay, () => visual.PlayAnim("Cast"));

        if (activatedSkills.Count == 0)
        {
            if (fadeRoutine is null)
            {
                dimBg.Enabled = true;
                fadeRoutine = StartRoutine(FadeBg(DimAlpha));
            }

            timeScaleWhenActivated = Time.Scale;
            Time.Scale *= TimeSlowDownCoef;
        }

        if (activatedSkills.Find(pair => pair.Visual == visual) is { } running)
        {
            running.Effects.Add(effect);
        }
        else
        {
            activatedSkills.Add(new ActivatedSkillPair(visual, TimeDuration) { Effects = [effect] });
            SetLayer(visual.SceneObject, SortingLayer.Spells);
        }

        foreach (var pair in activatedSkills)
        {
            pair.TimeLeft = TimeDuration;
        }
    }

    public IEnumerator FadeBg(float dstAlpha)
    {
        yield return VisualUtils.Iterate(0f, dstAlpha, FadeSeconds, alpha =>
        {
            dimBg.Alpha = alpha;
            dimBg.Enabled = alpha > 0f;
        }, useTimeScale: false);
        fadeRoutine = null;
    }

    public void OnReturnToPool()
    {
    }

    public void OnTakenFromPool()
    {
    }

    protected override void AwakeMe()
    {
        Instance = this;
        resMan = Root.Resolve<IResourceManager>();
        dimBg.Enabled = false;
    }

    protected override void Update()
    {
        var removed = false;
        for (var i = activatedSkills.Count - 1; i >= 0; i--)
        {
            var pair = activatedSkills[i];
            pair.TimeLeft -= Time.RealDelta;
            if (pair.TimeLeft < 0f)
            {
                End(pair);
                activatedSkills.RemoveAt(i);
                removed = true;
            }
        }

        if (removed && activatedSkills.Count == 0)
        {
            fadeRoutine = StartRoutine(FadeBg(0f));
            RestoreTimeScale();
        }
    }

    // A battle restart mid-activation destroys this object before the countdown ends; without this the game stays slowed.
    protected override void DestroyMe()
    {
        if (activatedSkills.Count > 0)
        {
            activatedSkills.Clear();
            RestoreTimeScale();
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void End(ActivatedSkillPair pair)
    {
        if (!pair.Visual.IsDestroyed)
        {
            SetLayer(pair.Visual.SceneObject, SortingLayer.Default);
        }

        foreach (var effect in pair.Effects)
        {
            if (!effect.IsDestroyed)
            {
                SetLayer(effect, SortingLayer.Default);
            }
        }
    }

    private static void SetLayer(SceneObject target, SortingLayer layer)
    {
        if (target.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingLayer = layer;
        }
    }

    /// <summary>Only a scale this effect set is undone: a hyper potion or a cheat may have set another since.</summary>
    private void RestoreTimeScale()
    {
        if (MathF.Abs((Time.Scale / TimeSlowDownCoef) - timeScaleWhenActivated) < 0.01f)
        {
            Time.Scale /= TimeSlowDownCoef;
        }
    }

    public sealed class ActivatedSkillPair(Visual visual, float timeLeft)
    {
        public Visual Visual { get; } = visual;

        public float TimeLeft { get; set; } = timeLeft;

        public List<SceneObject> Effects { get; init; } = [];
    }
}
