using Vt;
using Vt.Sl;

namespace Ruda.Ui.Components;

/// <summary>Fills the label on its object with the text of a key when it wakes.</summary>
public sealed class VtText : MonoGod
{
    private IText? texts;

    public required string textId { get; init; }

    /// <summary>False for sentences, which read better as written than in the capitals of titles and buttons.</summary>
    public bool Capitalized { get; init; } = true;

    protected override void AwakeMe()
    {
        texts = Root.Resolve<IText>();
        texts.OnChanged += Load;
        Load();
    }

    protected override void DestroyMe() => texts?.OnChanged -= Load;

    private void Load()
    {
        Dbg.Get().Assert(!string.IsNullOrEmpty(textId), "TextId is null on " + Transform.Path);
        var label = GetComponent<Text>();
        label?.Value = (Capitalized ? texts?.GetText(textId) : texts?.GetNonCapitalizedText(textId)) ?? "";
        Dbg.Get().Assert(label is not null, $"{Transform.Path} has no text to fill");
    }
}
