namespace Ruda.Ui;

/// <summary>A page about the elements. There is at most one at a time, also while it closes.</summary>
public sealed class ElementWindowController : PopupWindowController<ElementWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ElementsWindow";

    private static ElementWindowController? current;

    public static void Show()
    {
        if (current.IsAlive())
        {
            return;
        }

        current = Show<ElementWindowController>(TemplatePath, new EmptyWindowParam());
    }

    public void HandleClose() => Close(instant: false);
}
