namespace Ruda.Ui;

/// <summary>The fresh start after a prestige.</summary>
public sealed class AfterPrestigeWindowController : PopupWindowController<AfterPrestigeWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/AfterPrestigeWindow";

    public static AfterPrestigeWindowController Show() => Show<AfterPrestigeWindowController>(TemplatePath, new EmptyWindowParam());
}
