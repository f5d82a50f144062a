/*
 * Builds and runs a full-screen cover that hides scene changes and outlives them. Show starts a
 * fade-in and Hide a fade-out, each as a routine that steps the shared canvas group's alpha frame
 * by frame. The two routine fields tell which fade is running: a repeated request is dropped,
 * while the opposite one stops the running fade and carries on from the alpha it reached. Cover
 * and Uncover wrap the pair for routines that wait.
 */
using System.Collections;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The cover behind which scenes change. It takes every press while it is up, and a newer fade stops an older one.</summary>
public sealed class Loading : MonoGod
{
    private const float SettleSeconds = 0.1f;

    /// <summary>
    /// Alpha added or removed per frame, not per second, so the length of a fade depends on the
    /// frame rate.
    /// </summary>
    public float colorStep = 0.1f;
    public required CanvasGroup canvasGroup;
    public required Canvas canvas;
    public required Box progressImage;
    public required SceneObject progressBar;
    public required Graphic blackImage;
    public required Image logoImage;
    public required Transform radialGlowTr;
    public required Image splashImage;

    private Routine? showRoutine;
    private Routine? hideRoutine;

    public static Loading Instance { get; private set; } = null!;

    public bool IsUp => canvas.Enabled;

    public static SceneObject Build()
    {
        var cover = new SceneObject(
            "Loading",
            Layer("Black").With(out var black, new Image { Color = Theme.Ink, RaycastTarget = true }),
            TitleLayout.Backdrop().Out(out Image splash).CatchingPresses(),
            TitleLayout.RadialGlow().Out(out Transform glow),
            TitleLayout.Logo().Out(out Image logo),
            Bar(out var progress, Theme.Gold, 44f).Across(Anchor.Bottom, 220f, margin: 200f).Out(out SceneObject bar));
        return cover
            .With(out var canvas, new Canvas { SortingLayer = SortingLayer.Tutorial, SortingOrder = 32000 })
            .With(new Raycaster())
            .With(out var group, new CanvasGroup())
            .With(new Loading
            {
                canvasGroup = group,
                canvas = canvas,
                progressImage = progress,
                progressBar = bar,
                blackImage = black,
                logoImage = logo,
                radialGlowTr = glow,
                splashImage = splash,
            });
    }

    /// <summary>Ignored, callback and all, while a fade-in runs.</summary>
    /// <param name="delay">Real seconds to hold the full cover before calling back.</param>
    public void Show(Action? onFinished, bool useSplash, float delay, bool useFade)
    {
        if (showRoutine is not null)
        {
            return;
        }

        // Lined up with the screen below, so that nothing jumps as the cover comes in.
        if (Stage.Current.Find("Panel/Logo") is { } logo)
        {
            logoImage.Transform.AnchoredPosition = logo.Transform.AnchoredPosition;
        }

        if (Stage.Current.Find("Panel/RadialGlow") is { } glow)
        {
            radialGlowTr.LocalRotation = glow.Transform.LocalRotation;
        }

        // The stopped fade-out doesn't run its callback.
        hideRoutine?.Stop();
        hideRoutine = null;
        showRoutine = StartRoutine(FadeIn(onFinished, useSplash, delay, useFade));
    }

    /// <summary>Ignored, callback and all, while a fade-out runs.</summary>
    public void Hide(Action? onFinished = null)
    {
        // A fade-in stopped here drops its callback too, even if it was only waiting out its
        // delay.
        showRoutine?.Stop();
        showRoutine = null;
        hideRoutine ??= StartRoutine(FadeOut(onFinished));
    }

    /// <summary>For routines: shows the cover with a fade and waits until it is up.</summary>
    public IEnumerator Cover(bool useSplash)
    {
        var shown = false;
        Show(() => shown = true, useSplash, 0f, useFade: true);
        yield return Wait.Until(() => shown);
    }

    /// <summary>For routines: hides the cover and waits until it is gone.</summary>
    public IEnumerator Uncover()
    {
        Hide();
        // A Show during the fade-out also clears hideRoutine, so this wait can end with the cover
        // coming back up.
        yield return Wait.While(() => hideRoutine is not null);
    }

    /// <summary>
    /// Takes a percentage: 45 fills 0.45 of the bar.
    /// </summary>
    public void SetProgress(int progress) => progressImage.FillAmount = progress / 100f;

    public void SetProgressActive(bool active) => progressBar.SetActive(active);

    protected override void AwakeMe()
    {
        SceneObject.SurvivesSceneLoads = true;
        Instance = this;
        canvas.Enabled = false;
        canvasGroup.Alpha = 0f;
        SetProgressActive(false);
    }

    private IEnumerator FadeIn(Action? onFinished, bool useSplash, float delay, bool useFade)
    {
        // Each fade-in hides the bar, so turn it on after that, for instance in onFinished.
        SetProgressActive(false);
        splashImage.SceneObject.SetActive(useSplash);
        blackImage.Enabled = !useSplash;
        canvas.Enabled = true;
        yield return FadeTo(1f, useFade ? colorStep : 1f);
        yield return Wait.RealSeconds(SettleSeconds);
        if (delay > 0f)
        {
            yield return Wait.RealSeconds(delay);
        }

        // Cleared before the callback, so that a Show made from it is accepted and a Hide doesn't
        // stop the routine that is calling.
        showRoutine = null;
        onFinished?.Invoke();
    }

    private IEnumerator FadeOut(Action? onFinished)
    {
        // Waits a frame so that Hide has stored the routine before the end of this one clears the
        // field, even when alpha is already 0 and the fade takes no time.
        yield return null;
        yield return FadeTo(0f, colorStep);
        canvas.Enabled = false;
        hideRoutine = null;
        onFinished?.Invoke();
    }

    private IEnumerator FadeTo(float alpha, float step)
    {
        // MoveTowards lands exactly on its target, so the exact comparison ends the loop. From 0
        // to 1 by 0.1 takes ten steps with nine waits between them; a step of 1 arrives without
        // waiting. The extra 1e-6 makes up for rounding, which could otherwise cost one more
        // frame.
        while ((canvasGroup.Alpha = Mathf.MoveTowards(canvasGroup.Alpha, alpha, step + 1e-6f)) != alpha)
        {
            yield return null;
        }
    }
}
