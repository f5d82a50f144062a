using Lanternfall.Offline;
using Ruda;
using Ruda.Ui;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Workbench;

// Screens on their own, without booting the game.
public sealed partial class GameDriver
{
    /// <summary>
    /// The services, the shipped texts and a main canvas with these pieces over a battle background. Popups can be shown on it.
    /// </summary>
    public GameDriver WithScreen(params SceneObject[] pieces)
    {
        WithServices();
        var translations = ShippedContent.Texts().ToDictionary(text => text.Key, text => new List<string> { text.Value });
        Root.Resolve<IText>().Load(new Texts { Languages = ["English"], Translations = translations });
        var background = new SceneObject("Background").With(new Image { Sprite = Art.Sprite("DuskMeadow") }).Fill();
        Show(Kit.MainCanvas("Canvas", [background, .. pieces]));
        return this;
    }
}
