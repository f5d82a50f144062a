namespace Vt.Sl;

/// <summary>What the rules may ask of the user interface.</summary>
public interface IUi
{
    void ShowLoadingSceen();

    void HideLoadingScreen();

    void CloseAllWindows();
}
