/*
 * Builds the intro as one animated object and tells its story with a single clip. Build lays out
 * the lanterns, glooms, keeper and captions under names made from their index, and Telling
 * addresses them by those same names, so both sides must change together. The constants are the
 * moments, in seconds, at which the beats begin, and the other times are offsets from them.
 * AddFall and Hops supply the keys that repeat for several figures. When the clip ends, the
 * animator passes to the finished state.
 */
using Ruda.Sfx;
using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda;

/// <summary>The lanterns' fall in four beats: they shine, they fall, the glooms creep in, and a small keeper comes.</summary>
public static class IntroScene
{
    public const string AnimatedObject = "Intro";
    public const string FinishedState = "Finished";

    private const float Gust = 2.9f;
    private const float Creep = 5.3f;
    private const float Keeper = 7.6f;
    private const float End = 10.8f;
    private const float Ground = -60f;

    /// <summary>
    /// Caption i runs from beat i to beat i + 1, so five times make four captions. The last time,
    /// 11.8, lies past the clip's end at 11.3, which leaves the last caption standing until the
    /// splash covers it.
    /// </summary>
    private static readonly float[] Beats = [0.4f, Gust, Creep, Keeper, End + 1f];
    private static readonly (float X, float Y, float Size)[] Lanterns = [(-330f, 480f, 230f), (0f, 560f, 320f), (330f, 470f, 230f)];
    private static readonly (string Figure, float X, float Y)[] Glooms = [("Gloom", 400f, 90f), ("Toadstool", 190f, 10f), ("Gloom", 370f, -120f)];

    public static IEnumerable<SceneObject> Build()
    {
        // Later children lie over earlier ones: the night darkens the meadow and the lanterns but
        // not the glooms and the keeper, and the splash covers everything.
        var intro = Layer(AnimatedObject,
        [
            Layer("Meadow").With(new Image { Sprite = Art.Sprite("DuskMeadow") }),
            TitleLayout.Fireflies(),
            .. Lanterns.Select((lantern, i) => GreatLantern(i, lantern.Size).CenteredAt(Anchor.Center, lantern.X, lantern.Y)),
            Layer("Night").With(new Image { Color = Theme.Ink }),
            .. Glooms.Select((gloom, i) => new SceneObject($"Gloom{i}", Standee(gloom.Figure, 1.4f)).At(Anchor.Center, gloom.X, Ground + gloom.Y)),
            new SceneObject("Keeper", Glow(900f).At(Anchor.Center, 0f, 150f), Standee("Brannock", 2f)).At(Anchor.Center, -250f, Ground - 40f),
            .. Enumerable.Range(0, Beats.Length - 1).Select(Caption),
            Layer("Splash", TitleLayout.Backdrop(), TitleLayout.RadialGlow(), TitleLayout.Logo()).With(new CanvasGroup()),
        ]);
        var graph = new AnimatorGraph(
            new AnimatorState("Telling", Telling()) { Next = FinishedState },
            new AnimatorState(FinishedState, new Clip(0f)));
        return [MainCanvas("IntroUi", intro.With(new Animator(graph)).With(new VtAnimationSound()))];
    }

    private static SceneObject Glow(float size) => Icon("Fx_Glow", size).Named("Glow").Tint(Theme.Gold.WithAlpha(0.6f));

    private static SceneObject GreatLantern(int index, float size)
    {
        // The rope is a sibling of the lantern, not its parent, so it swings with the hanging
        // object but stays up when the lantern drops.
        var rope = Shape(Theme.Flat(Theme.Ink)).Named("Rope").Size(8f, 700f).At(Anchor.Bottom, 0f, size * 0.9f);
        var lantern = Stack(Glow(size * 3f).At(Anchor.Center), Icon("Lantern", size)).Named("Lantern").Size(size).At(Anchor.Center);
        return new SceneObject($"Hanging{index}", rope, lantern).Size(size);
    }

    /// <summary>
    /// Indexes start at zero and the text keys at one: Caption0 shows STR_INTRO_1.
    /// </summary>
    private static SceneObject Caption(int index) =>
        Label($"STR_INTRO_{index + 1}", TextStyle.Title with { Size = 60f, Wraps = true }).Named($"Caption{index}")
            .Height(260f).Across(Anchor.Bottom, 330f, margin: 90f);

    private static Clip Telling()
    {
        // Move values are offsets from where Build placed the object: the keeper starts 760 to the
        // left and ends at 0, its own place. The night begins to fall at 3.6, just after the first
        // lantern breaks loose at 3.5 with the thunder.
        var clip = new Clip(End + 0.5f)
            .Fade("Night", (Gust + 0.7f, 0f), (Creep - 0.4f, 0.72f), (Keeper + 0.4f, 0.72f), (Keeper + 1.6f, 0.3f))
            .MoveX("Keeper", (Keeper, -760f), (Keeper + 1.3f, 0f, Ease.Out))
            .MoveY("Keeper", Hops(Keeper, count: 5, seconds: 1.3f, height: 26f))
            .Fade("Splash", (End, 0f), (End + 0.5f, 1f))
            .Event(Gust + 0.6f, VtAnimationSound.EventFor(SoundEventType.spl_thunderCastMedium))
            .Event(Creep + 0.3f, VtAnimationSound.EventFor(SoundEventType.enemy_attackMedium))
            .Event(Keeper + 1.3f, VtAnimationSound.EventFor(SoundEventType.UI_unlockSlot));
        for (var i = 0; i < Lanterns.Length; i++)
        {
            // The lanterns let go one after another, at 3.5, 3.75 and 4.0 seconds.
            AddFall(clip, i, Gust + 0.6f + (0.25f * i));
        }

        for (var i = 0; i < Glooms.Length; i++)
        {
            // The glooms set out at 5.3, 5.5 and 5.7 and take 1.5 seconds each, so the last has
            // arrived by 7.2. They hold still until 8.7 and are then pushed back by 40 as the
            // keeper arrives at 8.9.
            var start = Creep + (0.2f * i);
            clip.MoveX($"Gloom{i}", (start, 600f), (start + 1.5f, 0f, Ease.Out), (Keeper + 1.1f, 0f), (Keeper + 1.4f, 40f, Ease.OutBack))
                .MoveY($"Gloom{i}", Hops(start, count: 4, seconds: 1.5f, height: 44f));
        }

        for (var i = 0; i < Beats.Length - 1; i++)
        {
            // Fades take 0.3 seconds at either end, so beats must lie more than 0.6 apart to keep
            // the keys in order. The first caption is full from 0.7 to 2.6 and gone at 2.9.
            clip.Fade($"Caption{i}", (Beats[i], 0f), (Beats[i] + 0.3f, 1f), (Beats[i + 1] - 0.3f, 1f), (Beats[i + 1], 0f));
        }

        return clip;
    }

    private static void AddFall(Clip clip, int index, float snap)
    {
        var (hanging, lantern) = ($"Hanging{index}", $"Hanging{index}/Lantern");
        // The fall is relative to the lantern's height, so that all land level: from 480 the drop
        // is -280 and from 560 it is -360, both ending at 200.
        var drop = Ground + 260f - Lanterns[index].Y;
        var side = index % 2 == 0 ? 1f : -1f;
        // The sway and the gust move the whole hanging object, rope included, while the fall, the
        // tilt and the dying light touch only the lantern. It lands 0.55 seconds after the snap,
        // bounces up by 40 and settles at 0.85, with its glow going out around the landing.
        clip.MoveX(hanging, (0f, 0f), (1.2f, 14f * side), (Gust - 0.3f, -14f * side), (Gust + 0.2f, -60f), (snap, 50f), (snap + 1f, 0f))
            .MoveY(lantern, (snap, 0f), (snap + 0.55f, drop, Ease.In), (snap + 0.7f, drop + 40f, Ease.Out), (snap + 0.85f, drop, Ease.In))
            .Rotate(lantern, (snap, 0f), (snap + 0.85f, 78f * side))
            .Fade(lantern + "/Glow", (0f, 0.5f), (1.4f, 0.8f), (snap + 0.5f, 0.5f), (snap + 0.7f, 0f))
            .Tint(lantern + "/Icon", (snap + 0.5f, Color.White), (snap + 0.7f, Theme.Grey));
    }

    /// <summary>
    /// Gives two keys for each hop and one to start from, with odd keys in the air and even ones on
    /// the ground. Five hops in 1.3 seconds make 11 keys, 0.13 apart, and the last is on the ground
    /// exactly at start + seconds. The rise eases out and the fall eases in, as under gravity. A
    /// count of zero would divide by zero.
    /// </summary>
    private static Keyframe[] Hops(float start, int count, float seconds, float height) =>
        [.. Enumerable.Range(0, (2 * count) + 1).Select(i => new Keyframe(start + (i * seconds / (2 * count)), i % 2 * height, i % 2 == 1 ? Ease.Out : Ease.In))];
}
