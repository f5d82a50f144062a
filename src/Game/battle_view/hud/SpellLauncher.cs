/*
 * Draws the charge of a held spell as a disc with its icon over three masked bars, and makes the
 * disc pulse at full charge. Build assembles the scene tree and hands the masks, glows, icon and
 * animator to the component, which hides itself on waking. A caller then shows it with SetVisible
 * and reports the charge through SetPower, which sets the bars and the fullyCharged flag; Update
 * passes that flag to the animator. The icon follows the session's SpellSelected event from
 * AwakeMe until DestroyMe.
 */
using Ruda.Sfx;
using Ruda.Ui;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Vis;

/// <summary>The charge of a spell held on the field: the spell's icon over three segments that fill level by level.</summary>
public sealed class SpellLauncher : MonoGod
{
    /// <summary>
    /// SetPower spells out its cases for exactly three segments, so another count needs changes
    /// there too.
    /// </summary>
    public const int SegmentCount = 3;
    private const float SegmentWidth = 96f;
    private const float SegmentHeight = 34f;

    /// <summary>
    /// The clips refer to objects by the names given in Build, so Halo and Plate must match there.
    /// The charged loop ends on the scales it began with, which keeps the pulse from jumping every
    /// half second.
    /// </summary>
    private static readonly AnimatorGraph Charging = new AnimatorGraph(
            new AnimatorState("Charging", new Clip(0f).Active("Halo", (0f, false))),
            new AnimatorState("Charged", new Clip(0.5f, loop: true)
                .Active("Halo", (0f, true))
                .Scale("Plate", (0f, 1f), (0.25f, 1.1f, Ease.Smooth), (0.5f, 1f, Ease.Smooth))
                .Scale("Halo", (0f, 0.9f), (0.25f, 1.15f, Ease.Smooth), (0.5f, 0.9f, Ease.Smooth))))
        .OnBool("Charging", "charged", true, "Charged")
        .OnBool("Charged", "charged", false, "Charging");

    public required List<SpriteMask> segmentsMasks;
    public required List<SceneObject> activeSegments;
    public required Image spellIcon;
    public required Animator animator;

    private bool fullyCharged;

    public bool FullyCharged => fullyCharged;

    /// <summary>Over the field, where it does not hide the fight. It takes no presses: the field under it casts.</summary>
    public static SceneObject Build()
    {
        var masks = new List<SpriteMask>();
        var lit = new List<SceneObject>();
        // ToArray runs Segment at once, and once per index. Each call also adds to masks and lit,
        // so a sequence enumerated twice would fill them twice.
        var segments = Enumerable.Range(0, SegmentCount).Select(i => Segment(i, masks, lit)).ToArray();
        var halo = Icon("Fx_Glow", 320f).Named("Halo").Tint(Theme.Gold).CenteredAt(Anchor.Top, 0f, -80f).Inactive();
        var plate = Shape(Theme.Disc(Theme.Plum)).Named("Plate").Size(160f).CenteredAt(Anchor.Top, 0f, -80f)
            .WithChildren(Icon(out var icon, 124f).Named("SpellIcon").At(Anchor.Center));
        var row = Row(12f, segments).Named("Segments").CenteredAt(Anchor.Bottom, 0f, 17f);
        return new SceneObject("SpellLauncher", halo, plate, row).Size((SegmentCount * SegmentWidth) + 24f, 220f)
            .With(out Animator anim, new Animator(Charging))
            .With(new SpellLauncher { segmentsMasks = masks, activeSegments = lit, spellIcon = icon, animator = anim });
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetSpellIcon(string spellId) => spellIcon.Sprite = Icons.Load(spellId + "_Ingame");

    public void HandleSpellSelected(string spellId) => SetSpellIcon(spellId);

    public void ChargingStarted(string spellId) => SoundPlayer.SpellChargingStarted(spellId);

    public void ChargingFinished(string spellId) => SoundPlayer.SpellChargingFinished(spellId);

    /// <param name="level">0 to 3.</param>
    /// <param name="progress">Within the level, 0 to 1.</param>
    public void SetPower(int level, float progress)
    {
        SoundPlayer.UpdateSpellCharging((level, progress));
        fullyCharged = false;
        // Both must be zero: level 1 with progress 0 still shows a full first segment. This method
        // does not turn the object on again, so that is left to SetVisible.
        if (level == 0 && progress == 0f)
        {
            // A press shorter than the least tap time shows nothing.
            SceneObject.SetActive(false);
            return;
        }

        // Clearing first means that a drop from level 2 to 1 leaves just the first glow. A level
        // outside 0 to 3 matches no case: the glows stay off and the masks keep their last state.
        activeSegments.ForEach(segment => segment.SetActive(false));
        switch (level)
        {
            case 0:
                Fill(0, progress);
                Hide(1);
                Hide(2);
                break;
            case 1:
                // At progress 0.4 the first segment is full and lit, the second has a cutoff of
                // 0.6, and the third is hidden.
                Fill(0, 1f);
                Fill(1, progress);
                Hide(2);
                Light(0);
                break;
            case 2:
                Fill(0, 1f);
                Fill(1, 1f);
                Fill(2, progress);
                Light(0, 1);
                break;
            case 3:
                Fill(0, 1f);
                Fill(1, 1f);
                Fill(2, 1f);
                Light(0, 1, 2);
                fullyCharged = true;
                break;
        }
    }

    protected override void AwakeMe()
    {
        SetVisible(false);
        var session = Root.Instance.Session;
        session.Events.SpellSelected += HandleSpellSelected;
        // The event reports later selections, so the spell already selected is read here.
        if (session.Helper.GetSelectedSliderSpell() is { } spell)
        {
            SetSpellIcon(spell.Id);
        }
    }

    protected override void DestroyMe() => Root.Instance.Session.Events.SpellSelected -= HandleSpellSelected;

    protected override void Update() => animator.SetBool("charged", fullyCharged);

    private static SceneObject Segment(int index, List<SpriteMask> masks, List<SceneObject> lit)
    {
        var fill = Shape(Theme.Flat(Theme.Sky) with { Gloss = 0.35f }).Named("Fill").Fill();
        var mask = new SceneObject("Mask", fill).Fill().With(out SpriteMask spriteMask, new SpriteMask { Sprite = Art.Sprite("SpellChargeMask"), AlphaCutoff = 1f });
        var glow = Shape(Theme.Flat(Theme.Gold) with { Gloss = 0.45f }).Named("Lit").Fill(-2f).Inactive();
        var outline = Shape(Theme.Flat(Color.Clear) with { Outline = Theme.Ink, OutlineWidth = 5f }).Named("Outline").Fill();
        // Both lists grow together, so one index means the same segment in each.
        masks.Add(spriteMask);
        lit.Add(glow);
        return Shape(Theme.Flat(Theme.Night)).Named("Segment" + index).Size(SegmentWidth, SegmentHeight).WithChildren(mask, glow, outline);
    }

    private void Fill(int segment, float amount)
    {
        // The cutoff runs against the amount: a quarter filled gives 0.75, full gives 0.
        segmentsMasks[segment].AlphaCutoff = 1f - amount;
        segmentsMasks[segment].SceneObject.SetActive(true);
    }

    private void Hide(int segment) => segmentsMasks[segment].SceneObject.SetActive(false);

    private void Light(params int[] segments)
    {
        foreach (var segment in segments)
        {
            activeSegments[segment].SetActive(true);
        }
    }
}
