/*
 * Shows one hero's skill as a round button and passes clicks on to an action set from outside.
 * Make builds the pieces and hands them to the component; Init then gives it the icon, element and
 * hero and puts it in SkillCharge. SetMode swaps the face between charging and knocked out and
 * turns the button on or off, while SetProgress moves the ring, timer, overlay and glow. Progress
 * carries the mode it is meant for and is dropped when the button is in another one, so SetMode
 * must come first.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One hero's active skill: a charge ring, a glow when ready, the seconds left; grey with the revive time while knocked out.</summary>
public sealed class SkillsActivationButton : MonoGod
{
    public const float Size = 160f;
    /// <summary>
    /// The fill is 160 across, so the face leaves (160 - 138) / 2 = 11 of it showing on each side
    /// as the ring.
    /// </summary>
    private const float FaceSize = 138f;
    private const float IconSize = 100f;

    /// <summary>
    /// Starts and ends at scale 0.92, so the loop closes without a jump.
    /// </summary>
    private static readonly AnimatorGraph Pulsing =
        AnimatorGraph.Playing(new Clip(1.2f, loop: true).Scale("", (0f, 0.92f), (0.6f, 1.08f, Ease.Smooth), (1.2f, 0.92f, Ease.Smooth)));

    public static readonly Template<SkillsActivationButton> Template = new("SkillsActivationButton", Make);

    public required Box fillImage;
    public required SceneObject glow;
    public required Box buttonImage;
    public required Image iconImage;
    public required Image markImage;
    public required Text timerText;
    public required VtButton button;
    public required Box overlayImage;
    public required BoxStyle inactiveSprite;
    public Color inactiveColor = Color.White;
    public Color skillFillColor = Theme.Gold;
    public required List<ElementSettings> elementSettings;

    /// <summary>
    /// Kept from Init so that SetMode can put the element's face back after a knock-out. Null when
    /// no entry matches the element.
    /// </summary>
    private ElementSettings? currentElementSettings;
    /// <summary>
    /// Looked up at each click by the one handler AwakeMe adds, so a new action replaces the old
    /// one without touching the listeners. While it is null, that handler does nothing.
    /// </summary>
    private Action? clickAction;

    public enum Mode
    {
        /// <summary>
        /// The default value, so Init's SetMode(SkillCharge) counts as a change on a new button and
        /// paints it.
        /// </summary>
        NotInitialized,
        SkillCharge,
        KnockOut,
    }

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public UnitInstance UnitInstance { get; private set; } = null!;

    public Mode mode { get; private set; }

    public void Init(Sprite? sprite, ElementType element, UnitInstance unitInstance)
    {
        iconImage.Enabled = sprite is not null;
        iconImage.Sprite = sprite;
        currentElementSettings = elementSettings.Find(settings => settings.Element == element);
        if (currentElementSettings is not null)
        {
            // Set here as well as in SetMode, which returns early if the button is already in
            // SkillCharge.
            buttonImage.Style = currentElementSettings.ButtonSprite;
            markImage.Sprite = Art.Sprite(currentElementSettings.Mark);
        }

        markImage.Enabled = currentElementSettings is not null;
        UnitInstance = unitInstance;
        SetMode(Mode.SkillCharge);
    }

    /// <summary>Takes the place of the action before.</summary>
    public void SetButtonAction(Action action) => clickAction = action;

    /// <summary>
    /// Repaints only on a change, so the panel can call it at each refresh.
    /// </summary>
    public void SetMode(Mode newMode)
    {
        if (newMode == mode)
        {
            return;
        }

        switch (newMode)
        {
            case Mode.SkillCharge:
                buttonImage.Style = currentElementSettings?.ButtonSprite ?? buttonImage.Style;
                buttonImage.Color = Color.White;
                fillImage.Color = skillFillColor;
                button.Enabled = true;
                iconImage.Darkened = false;
                break;
            case Mode.KnockOut:
                buttonImage.Style = inactiveSprite;
                buttonImage.Color = inactiveColor;
                fillImage.Color = Color.White;
                button.Enabled = false;
                iconImage.Darkened = true;
                break;
            // Going back to NotInitialized is not supported: it asserts, and mode stays as it was.
            default:
                Dbg.Get().Assert(false, string.Format(CultureInfo.InvariantCulture, "Not supported mode {0}", newMode));
                return;
        }

        mode = newMode;
    }

    /// <summary>
    /// With 4 s left of 10, progress is 0.6 and secLeft 4: the ring is 60% full, the overlay and
    /// timer show and the glow is off. At 1 and 0 the overlay and timer go and, in SkillCharge, the
    /// glow comes on.
    /// </summary>
    public void SetProgress(float progress, float secLeft, Mode mode)
    {
        // Keeps skill cooldown updates from overwriting the revive countdown of a knocked-out
        // hero.
        if (mode != this.mode)
        {
            return;
        }

        fillImage.FillAmount = progress;
        // A revive countdown that has run out also reaches 1, but must not look like a ready
        // skill.
        glow.SetActive(progress >= 1f && mode == Mode.SkillCharge);
        overlayImage.Enabled = progress < 1f;
        timerText.Enabled = secLeft > 0f;
        if (secLeft > 0f)
        {
            timerText.Value = TextUtils.GetTimeFormatForKnock(TimeSpan.FromSeconds(secLeft));
        }
    }

    // On the click listeners, which the tutorial's and the bot's presses fire as well as a tap.
    protected override void AwakeMe() => button.Clicked += () => clickAction?.Invoke();

    private static SceneObject Make()
    {
        // The ring covers the halo's bright middle, so the halo must reach well beyond it to be seen; the rim says "ready" up close.
        var halo = new SceneObject("Halo",
                Icon("Fx_Glow", Size * 2.4f).Named("Wide").Tint(Theme.Gold).At(Anchor.Center),
                Shape(Theme.Disc(Theme.Gold.WithAlpha(0.2f)) with { OutlineWidth = 0f }).Named("Far").Size(Size + 64f).At(Anchor.Center),
                Shape(Theme.Disc(Theme.Gold.WithAlpha(0.3f)) with { OutlineWidth = 0f }).Named("Near").Size(Size + 34f).At(Anchor.Center))
            .Size(Size).At(Anchor.Center).Playing(Pulsing);
        var rim = Shape(Theme.Flat(Color.Clear) with { Outline = Theme.Gold, OutlineWidth = 12f }).Named("Rim").Size(Size + 16f).At(Anchor.Center);
        var glowPiece = new SceneObject("Glow", halo, rim).Size(Size).At(Anchor.Center).Inactive();
        var ring = Shape(Theme.Disc(Theme.Night)).Named("Ring").Size(Size).At(Anchor.Center);
        var fill = Shape(Theme.Flat(Color.White)).Named("Fill").Size(Size).At(Anchor.Center).Out(out Box fillBox);
        // Makes FillAmount sweep round the centre, so that the visible edge charges as a ring.
        fillBox.FillMethod = FillMethod.Radial;
        var face = Shape(Theme.Disc(Theme.Card)).Named("Face").Size(FaceSize).At(Anchor.Center).Out(out Box faceBox);
        var icon = Icon(out var iconPicture, IconSize).Named("Icon").At(Anchor.Center);
        var overlay = Shape(Theme.Flat(Theme.Ink.WithAlpha(0.55f))).Named("Overlay").Size(IconSize + 4f).At(Anchor.Center).Out(out Box overlayBox);
        var timer = Label(out var time, TextStyle.Title with { Size = 48f }).Named("Timer").Fill();
        var mark = Icon(out var markPicture, 52f).Named("Mark").At(Anchor.BottomRight, 2f, -2f);
        // The order matters: later children lie over earlier ones, so the face hides the fill's
        // middle, and the overlay dims the icon but not the timer or the mark.
        var root = new SceneObject("SkillsActivationButton", glowPiece, ring, fill, face, icon, overlay, timer, mark).Size(Size)
            .Clickable(out var vtButton);
        return root.With(new SkillsActivationButton
        {
            fillImage = fillBox,
            glow = glowPiece,
            buttonImage = faceBox,
            iconImage = iconPicture,
            markImage = markPicture,
            timerText = time,
            button = vtButton,
            overlayImage = overlayBox,
            inactiveSprite = Theme.Disc(Theme.Grey),
            inactiveColor = Color.White.WithAlpha(0.9f),
            elementSettings = [.. Enum.GetValues<ElementType>().Select(Look)],
        });
    }

    /// <summary>
    /// Fire gives the sprite name "ElementFire", so renaming an enum member also changes the sprite
    /// that is looked up.
    /// </summary>
    private static ElementSettings Look(ElementType element) => new(element, Theme.Disc(ElementColor(element)), "Element" + element);

    public static Color ElementColor(ElementType element) => element switch
    {
        ElementType.Water => Theme.Sky,
        ElementType.Ice => Color.Hex(0xA8E6FF),
        ElementType.Fire => Theme.Ember,
        ElementType.Electricity => Theme.Gold,
        ElementType.Earth => Theme.Leaf,
        _ => Theme.Mute,
    };
}
