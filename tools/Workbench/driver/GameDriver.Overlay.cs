using Lanternfall.Offline;
using Ruda;
using Ruda.Gesture;
using Ruda.Ui;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Workbench;

// The battle's overlay, with its tabs and popups, over a still field.
public sealed partial class GameDriver
{
    /// <summary>
    /// The real session on the prepared profile, with the shipped texts, and the overlay that a battle scene has, but no battle:
    /// the screens can be used and drawn while nothing fights.
    /// </summary>
    public GameDriver WithOverlay(FixturePlayer start)
    {
        WithSession(start);
        var translations = ShippedContent.Texts().ToDictionary(text => text.Key, text => new List<string> { text.Value });
        Root.Resolve<IText>().Load(new Texts { Languages = ["English"], Translations = translations });
        var field = new SceneObject("Background").With(new Image { Sprite = Art.Sprite("DuskMeadow") }).Fill();
        Show(new SceneObject("Field", field).With(new Canvas()));
        Show(GameCanvas.Build());
        return this;
    }
}
