namespace Ruda.Ui;

/// <summary>The options.</summary>
public sealed class OptionsWindowController : PopupWindowController<OptionsWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/OptionsWindow";

    public static OptionsWindowController Show() => Show<OptionsWindowController>(TemplatePath, new EmptyWindowParam());
}
