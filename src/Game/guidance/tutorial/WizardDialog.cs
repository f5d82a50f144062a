using System.Collections;
using Ruda.Ui;
using Vt;
using Vt.Ui;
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

    /// <summary>The lesson's arrow: what it points at, with the card that holds it, stays clear of the speech.</summary>
    public TutorialArrow? arrow;

    /// <summary>The lesson's circle, which it asks the player to look at.</summary>
    public SceneObject? circle;

    /// <summary>The windows the running lesson led into: a popup of its own is spoken over, any other dims the speech.</summary>
    public WindowTrail? trail;

    /// <summary>The two sides, each faint while a lantern moth flutters behind it, so that it is seen and caught.</summary>
    public CanvasGroup[] sides = [];

    /// <summary>Whether a popup that the lesson did not open stands on top, whose cover then lies over the speech too.</summary>
    public bool IsUnderPopup { get; private set; }

    private List<EmbeddedWindowView>? tabs;
    private SceneObject? skillButtons;
    private bool lookedForSkillButtons;

    // What the player may press must stay in sight: the lesson's target, the topmost popup, whose buttons a new player needs, the
    // buttons of the heroes' skills and an open tab. So the speech moves to the other end of the screen, or else to the free band
    // nearest its place; failing that it keeps clear of the target and the topmost popup alone, and only where there is no room
    // even for that does it stand aside until the popup goes.
    protected override void LateUpdate()
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        var at = root.Transform.Position;
        var speech = Speech();
        var (must, may) = Obstacles();
        var place = Place(speech, at, [.. must, .. may]) ?? Place(speech, at, must);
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

        var under = OpenPopups.All.LastOrDefault(popup => popup.SceneObject.ActiveInHierarchy) is { } top && trail?.Led(top) != true;
        if (under != IsUnderPopup)
        {
            IsUnderPopup = under;

            // Drawn with the interface rather than above it, the speech lies under the popup's cover like all the rest.
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = under ? (true, SortingLayer.Ui, -1) : (false, SortingLayer.Ui, 0);
        }

        FadeOverMoths();
    }

    private void FadeOverMoths()
    {
        var moths = Vis.BattleVisual.Instance?.Fairies;
        for (var i = 0; i < sides.Length && i < bubbles.Length; i++)
        {
            var (bubble, face) = (bubbles[i].Transform.WorldRect, wizards[i].Transform.WorldRect);
            var behind = moths?.Any(moth => moth.SceneObject.ActiveInHierarchy && moth.GetBox() is { Enabled: true }
                && (moth.Transform.WorldRect.Overlaps(bubble) || moth.Transform.WorldRect.Overlaps(face))) == true;
            var alpha = behind ? 0.3f : 1f;
            sides[i].Alpha = MathF.Abs(alpha - sides[i].Alpha) <= 0.15f ? alpha : sides[i].Alpha + (0.15f * MathF.Sign(alpha - sides[i].Alpha));
        }
    }

    /// <summary>What the speech must not lie over, and what it should not where there is room elsewhere.</summary>
    private (List<Rect> Must, List<Rect> May) Obstacles()
    {
        var (must, may) = (new List<Rect>(), new List<Rect>());
        var open = OpenPopups.All.Where(popup => popup.SceneObject.ActiveInHierarchy).ToList();
        for (var i = 0; i < open.Count; i++)
        {
            if (i == open.Count - 1)
            {
                must.Add(OpenPopups.PanelArea(open[i]));
            }
            else if ((open[i].Transform.Find("Panel/Ribbon") ?? open[i].Transform.Find("Panel/Header/Title")) is { SceneObject.ActiveInHierarchy: true } title)
            {
                // Beneath the cover of the one on top, a popup tells by its title where the player is.
                may.Add(title.WorldRect);
            }
        }

        if (arrow is { SceneObject.ActiveInHierarchy: true, linkedToSceneObject: { ActiveInHierarchy: true } target })
        {
            must.Add(target.Transform.WorldRect);
            if (target.Transform.Parent is { } card)
            {
                may.Add(card.WorldRect);
            }
        }

        if (circle is { ActiveInHierarchy: true } && circle.Transform.Find("Ring") is { } ring)
        {
            must.Add(ring.WorldRect);
        }

        tabs ??= Stage.Current.FindAll<EmbeddedWindowView>();
        foreach (var tab in tabs)
        {
            if (tab.IsOpen && tab.SceneObject.ActiveInHierarchy)
            {
                may.Add((tab.Transform.Find("Panel") ?? tab.Transform).WorldRect);
            }
        }

        if (!lookedForSkillButtons)
        {
            (skillButtons, lookedForSkillButtons) = (Stage.Current.Find("SkillsActivationPanel"), true);
        }

        if (skillButtons is { ActiveInHierarchy: true })
        {
            foreach (var button in skillButtons.Transform.Children)
            {
                if (button.SceneObject.ActiveInHierarchy)
                {
                    may.Add(button.WorldRect);
                }
            }
        }

        return (must, may);
    }

    /// <summary>Home, the other end, or the free band nearest home and in line with it, where the speech lies clear on the screen.</summary>
    private Vector2? Place(Rect speech, Vector2 at, List<Rect> obstacles)
    {
        const float Gap = 0.05f;
        var screen = Stage.Current.Camera.WorldRect;
        var home = Home.Position;
        if (IsClear(speech, home - at, obstacles, screen))
        {
            return home;
        }

        if (IsClear(speech, OtherEnd.Position - at, obstacles, screen))
        {
            return OtherEnd.Position;
        }

        Vector2? best = null;
        foreach (var obstacle in obstacles)
        {
            foreach (var rise in new[] { obstacle.Max.Y + Gap - speech.Min.Y, obstacle.Min.Y - Gap - speech.Max.Y })
            {
                var shift = new Vector2(home.X - at.X, rise);
                var spot = at + shift;
                if (IsClear(speech, shift, obstacles, screen) && (best is not { } found || MathF.Abs(spot.Y - home.Y) < MathF.Abs(found.Y - home.Y)))
                {
                    best = spot;
                }
            }
        }

        return best;
    }

    private static bool IsClear(Rect speech, Vector2 shift, List<Rect> obstacles, Rect screen)
    {
        var moved = new Rect(speech.Min + shift, speech.Size);
        return moved.Min.Y >= screen.Min.Y && moved.Max.Y <= screen.Max.Y && !obstacles.Exists(moved.Overlaps);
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

    public sealed record Face(string name, Sprite? picture);
}
