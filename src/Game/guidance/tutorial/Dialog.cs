using Vt;
using Vt.Sl;

namespace Ruda.Tutorial;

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
