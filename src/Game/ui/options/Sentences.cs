using Ruda.Ui.Components;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>For the sentences of the general dialogs.</summary>
internal static class Sentences
{
    /// <summary>The text of a key as written, where a label would put it in capitals.</summary>
    public static SceneObject Sentence(string key, TextStyle? style = null) =>
        PlainLabel("", style ?? TextStyle.Body).With(new VtText { textId = key, Capitalized = false });
}
