using System.Collections;
using Ruda.Ui;
using Vt;
using Vt.Sl;

namespace Ruda.Tutorial;

/// <summary>The lamplighter's speech: a face on one side and a bubble beside it, at the top or the bottom of the screen.</summary>
public sealed class WizardDialog : MonoGod
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";
    private const float AnimationSeconds = 0.5f;

    public required SceneObject root;

    /// <summary>Switched off while the dialog stands aside; the dialog runs on meanwhile.</summary>
    public required Canvas canvas;
    public required Animator animator;
    public required Image[] wizards;
    public required SceneObject[] bubbles;
    public required Text[] texts;
    public required Text[] tapToContinuTexts;
    public required List<Face> faces;
    public required Transform topPositionTr;
    public required Transform bottomPositionTr;

    public bool left;

    /// <summary>
    /// Whether the dialog has stepped aside for an open popup that it would cover at either end of the screen, such as a stage's
    /// gift over a long list. It shows again once that popup is gone.
    /// </summary>
    public bool IsAside { get; private set; }

    /// <summary>Whether the dialog stands at the other end of the screen from where it was shown, clear of an open popup.</summary>
    public bool IsMoved { get; private set; }

    private bool top;

    private IText? textManager;

    private IText TextManager => textManager ??= Root.Resolve<IText>();

    public IEnumerator Show(string mainText, string conditionText, bool left, bool top, string faceName)
    {
        this.left = left;
        var secondary = string.IsNullOrEmpty(conditionText) ? "" : TextManager.GetText(conditionText);
        var (side, other) = left ? (0, 1) : (1, 0);
        texts[side].Enabled = true;
        texts[side].Value = TextManager.GetText(mainText);
        texts[other].Enabled = false;
        tapToContinuTexts[side].Enabled = true;
        tapToContinuTexts[side].Value = secondary;
        tapToContinuTexts[other].Enabled = false;
        wizards[side].SceneObject.SetActive(true);
        wizards[other].SceneObject.SetActive(false);
        bubbles[side].SetActive(true);
        bubbles[other].SetActive(false);
        this.top = top;
        IsMoved = false;
        root.Transform.Position = Home.Position;
        var face = faces.Find(candidate => candidate.name == faceName)?.picture;
        Array.ForEach(wizards, wizard => wizard.Sprite = face);
        yield return Open(left);
    }

    /// <summary>The argument is not looked at.</summary>
    public IEnumerator Open(bool left)
    {
        animator.SetTrigger(ShowTrigger);
        yield return Lanternfall.Engine.Wait.Seconds(AnimationSeconds);
    }

    public IEnumerator Close()
    {
        animator.SetTrigger(HideTrigger);
        yield return Lanternfall.Engine.Wait.Seconds(AnimationSeconds);
        root.SetActive(false);
    }

    protected override void AwakeMe() => textManager = Root.Resolve<IText>();

    private Transform Home => top ? topPositionTr : bottomPositionTr;

    private Transform OtherEnd => top ? bottomPositionTr : topPositionTr;

    // A popup's buttons must stay in sight: a new player does not know that Escape would shut it. So the speech moves to the other
    // end of the screen while a popup lies under it, or else to the free band above or below the popups nearest its place, and
    // only where there is no room left anywhere does it stand aside until the popup goes.
    protected override void LateUpdate()
    {
        if (!root.ActiveInHierarchy || (!OpenPopups.Any && !IsMoved && !IsAside))
        {
            return;
        }

        var at = root.Transform.Position;
        var speech = Speech();
        Vector2? place = IsClear(speech, Home.Position - at) ? Home.Position
            : IsClear(speech, OtherEnd.Position - at) ? OtherEnd.Position
            : FreeBand(speech, at);
        if (place is { } spot && spot != at)
        {
            root.Transform.Position = spot;
        }

        IsMoved = place is { } moved && moved != Home.Position;
        var aside = place is null;
        if (aside != IsAside)
        {
            IsAside = aside;
            canvas.Enabled = !aside;
        }
    }

    /// <summary>Where the face and the bubble shown lie, at their full size: the show animation grows them.</summary>
    private Rect Speech()
    {
        Rect? area = null;
        for (var i = 0; i < bubbles.Length; i++)
        {
            foreach (var piece in new[] { bubbles[i].Transform, wizards[i].Transform })
            {
                if (piece.SceneObject.ActiveInHierarchy)
                {
                    area = area is { } before ? OpenPopups.Union(before, piece.WorldRect) : piece.WorldRect;
                }
            }
        }

        return area is { } found ? OpenPopups.AtFullSize(found, root.Transform) : default;
    }

    /// <summary>The place nearest home, in line with it, where the speech lies on the screen wholly clear of every open popup.</summary>
    private Vector2? FreeBand(Rect speech, Vector2 at)
    {
        const float Gap = 0.05f;
        var screen = Stage.Current.Camera.WorldRect;
        var home = Home.Position;
        Vector2? best = null;
        foreach (var popup in OpenPopups.All)
        {
            if (!popup.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var panel = OpenPopups.PanelArea(popup);
            foreach (var rise in new[] { panel.Max.Y + Gap - speech.Min.Y, panel.Min.Y - Gap - speech.Max.Y })
            {
                var shift = new Vector2(home.X - at.X, rise);
                var spot = at + shift;
                var onScreen = speech.Min.Y + rise >= screen.Min.Y && speech.Max.Y + rise <= screen.Max.Y;
                if (onScreen && IsClear(speech, shift) && (best is not { } found || MathF.Abs(spot.Y - home.Y) < MathF.Abs(found.Y - home.Y)))
                {
                    best = spot;
                }
            }
        }

        return best;
    }

    private static bool IsClear(Rect speech, Vector2 shift)
    {
        var moved = new Rect(speech.Min + shift, speech.Size);
        foreach (var popup in OpenPopups.All)
        {
            if (popup.SceneObject.ActiveInHierarchy && OpenPopups.PanelArea(popup).Overlaps(moved))
            {
                return false;
            }
        }

        return true;
    }

    public sealed record Face(string name, Sprite? picture);
}
