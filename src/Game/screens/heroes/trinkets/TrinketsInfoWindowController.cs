namespace Ruda.Ui;

/// <summary>A page that explains trinkets. Only one is open at a time.</summary>
public sealed class TrinketsInfoWindowController : PopupWindowController<TrinketsInfoWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/TrinketsInfoWindow";

    public static void Show()
    {
        if (Stage.Current.Find<TrinketsInfoWindowController>() is null)
        {
            Show<TrinketsInfoWindowController>(TemplatePath, new EmptyWindowParam());
        }
    }

    public void HandleClose() => Close(instant: false);
}
