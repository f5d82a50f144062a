/*
 * Builds the announcement banner and lets one animation clip drive it. The clip moves and fades
 * the pieces by name and raises named events; BannerEvents passes the two shake events on to the
 * BossIntroduction component. When the clip is over, the animator enters a second state that gives
 * the banner back.
 */
using Ruda.Sfx;
using Ruda.Ui;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Vis;

internal static partial class EffectLooks
{
    /// <summary>
    /// A banner across the field: a gold top line over a ribbon of its own colour, which pops in, shakes the camera as it lands,
    /// holds and fades. Each kind sounds as it lands.
    /// </summary>
    public static SceneObject Banner(string name, ButtonLook band, SoundEventType sound)
    {
        var ribbon = Ribbon(Label(out var main, TextStyle.Title with { Size = 64f }).Named("Main")).Named("Ribbon").Width(760f);
        // The band is found by its child name; a ribbon without a "Band" throws here.
        ribbon.Transform.Find("Band")!.SceneObject.On(band.Resting);
        var top = Label(out var label, TextStyle.Heading with { Color = Theme.Gold }).Named("Top").Height(64f).Width(760f);
        // Both shakes start inactive and survive their own finish, because the banner keeps
        // references to them and may play again from the pool.
        var shake1 = new SceneObject("Shake1").With(new Cs.CameraShake { ShakeDuration = 0.25f, ShakeAmount = 0.08f, DestroyOnFinish = false }).Inactive();
        var shake2 = new SceneObject("Shake2").With(new Cs.CameraShake { ShakeDuration = 0.35f, ShakeAmount = 0.05f, DestroyOnFinish = false }).Inactive();
        var banner = Column(6f, top, ribbon).Named("Banner").Hug().CenteredAt(Anchor.Center, 0f, 520f);
        // Paths are object names, and the empty path is the banner's root. The first shake falls
        // at 0.25, just as the scale reaches full size.
        var clip = new Clip(2.4f)
            .Scale("Banner", (0f, 0.2f), (0.25f, 1f, Ease.OutBack), (2.1f, 1f), (2.4f, 0.9f))
            .Fade("", (0f, 0f), (0.15f, 1f), (2.1f, 1f), (2.4f, 0f))
            .Event(0.05f, VtAnimationSound.EventFor(sound))
            .Event(0.25f, "shake1").Event(0.3f, "shake2");
        // "Done" exists for its behaviour, which releases the banner on entry; without it the
        // faded banner would stay in the scene.
        var graph = new AnimatorGraph(
            new AnimatorState("Show", clip) { Next = "Done" },
            new AnimatorState("Done", new Clip(0f)) { Behaviour = new EffectFinishedSMB() });
        return Layer(name, banner, shake1, shake2)
            .With(new CanvasGroup { BlocksRaycasts = false })
            .With(new Animator(graph))
            .With(new BossIntroduction { bossName = main, label = label, cameraShake1 = shake1, cameraShake2 = shake2 })
            .With(new BannerEvents())
            .With(new VtAnimationSound())
            .With(new PoolItem());
    }

    /// <summary>Hands the banner clip's shakes to the banner.</summary>
    private sealed class BannerEvents : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// The names must match the clip's events exactly; other names do nothing.
        /// </summary>
        public void HandleAnimationEvent(string name)
        {
            var banner = GetComponent<BossIntroduction>()!;
            if (name == "shake1")
            {
                banner.PlayShake1();
            }
            else if (name == "shake2")
            {
                banner.PlayShake2();
            }
        }
    }
}
