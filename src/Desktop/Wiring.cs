namespace Lanternfall.Desktop;

/// <summary>Joins the game to what answers for its outside services. The window and the workbench both start it through here.</summary>
public static class Wiring
{
    /// <summary>The first scene loads at the end of the next frame.</summary>
    public static void Install(Stage stage)
    {
        stage.DefineScene("Boot", () => []);
        stage.LoadScene("Boot");
    }
}
