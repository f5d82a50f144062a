using System.Collections;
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
    /// Whether the dialog has stepped aside for a popup whose title it would cover, such as the shop's offer after a click that
    /// the gold does not cover. It shows again once that popup is gone.
    /// </summary>
    public bool IsAside { get; private set; }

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
        root.Transform.Position = (top ? topPositionTr : bottomPositionTr).Position;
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

    protected override void LateUpdate()
    {
        var aside = root.ActiveInHierarchy && CoversAPopupTitle();
        if (aside != IsAside)
        {
            IsAside = aside;
            canvas.Enabled = !aside;
        }
    }

    private bool CoversAPopupTitle()
    {
        foreach (var popup in Stage.Current.FindAll<Ruda.Ui.PopupWindowView>())
        {
            if (popup is { IsOpen: true, Closing: false } && popup.Transform.Find("Panel/Ribbon") is { SceneObject.ActiveInHierarchy: true } title
                && Covers(title.WorldRect))
            {
                return true;
            }
        }

        return false;
    }

    private bool Covers(Rect area)
    {
        for (var i = 0; i < bubbles.Length; i++)
        {
            if ((bubbles[i].ActiveInHierarchy && bubbles[i].Transform.WorldRect.Overlaps(area))
                || (wizards[i].SceneObject.ActiveInHierarchy && wizards[i].Transform.WorldRect.Overlaps(area)))
            {
                return true;
            }
        }

        return false;
    }

    public sealed record Face(string name, Sprite? picture);
}

/// <summary>Shows a list of sentences one at a time. The tutorial speaks through <see cref="WizardDialog"/> instead.</summary>
public sealed class Dialog : MonoGod
{
    public required SceneObject dialogRoot;
    public required Text textComponent;
    public required SceneObject tapToContinueGo;
    public List<string> sentences = [];
    public int sentenceIndex = -1;

    public void Init(List<string> sentences) => this.sentences = sentences;

    /// <returns>False past the last sentence, which stays shown.</returns>
    public bool ShowNext(bool showTapToContinue)
    {
        dialogRoot.SetActive(true);
        sentenceIndex++;
        if (sentenceIndex >= sentences.Count)
        {
            return false;
        }

        textComponent.Value = Root.Resolve<IText>().GetText(sentences[sentenceIndex]);
        tapToContinueGo.SetActive(showTapToContinue);
        return true;
    }

    public void Hide() => dialogRoot.SetActive(false);
}
