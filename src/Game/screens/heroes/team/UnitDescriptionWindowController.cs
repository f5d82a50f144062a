/*
 * Opens an info popup for a hero or a spell and fills it from the world's definitions. Show picks
 * the template by window type and passes the parameters on; Init then uses the same type to choose
 * the table in which to look up the id. The view only receives finished texts and sprites.
 */
namespace Ruda.Ui;

/// <summary>What a hero or a spell is: its name, picture, element and description. Made when shown, destroyed once closed.</summary>
public sealed class UnitDescriptionWindowController : PopupWindowController<UnitDescriptionWindowView, DescriptionWindowParam>
{
    /// <summary>
    /// The view's builders are registered under these same constants, so path and builder stay
    /// matched.
    /// </summary>
    public const string UnitTemplatePath = "Templates/Ui/UnitDescriptionWindow";
    public const string SpellTemplatePath = "Templates/Ui/SpellDescriptionWindowVariant";

    public enum WindowType
    {
        Unit = 0,
        Spell = 1,
    }

    public static UnitDescriptionWindowController? Show(DescriptionWindowParam p)
    {
        var path = p.Type switch
        {
            WindowType.Unit => UnitTemplatePath,
            WindowType.Spell => SpellTemplatePath,
            _ => null,
        };
        // An unknown type is reported and gives null instead of a window, so callers must allow
        // for null.
        if (path is null)
        {
            Dbg.Get().Assert(false, $"Not supported window type {(int)p.Type}");
            return null;
        }

        return Show<UnitDescriptionWindowController>(path, p);
    }

    public void HandleClose() => Close(instant: false);

    protected override void Init(DescriptionWindowParam p)
    {
        var world = Ctx.World;
        switch (p.Type)
        {
            case WindowType.Unit:
                // EntityId must be an id from the table that belongs to the type: Units here,
                // SliderSpells for a spell.
                var unit = world.Units[p.EntityId];
                view.SetTexts(TextUtils.GetUnitName(p.EntityId), Ctx.TextMan.GetText(unit.DescriptionText), Ctx.TextMan.GetText(unit.StoryText));
                view.SetIcons(
                    Ctx.ResMan.Load<Sprite>(PathConst.UnitPortraitsPath + unit.Visual + "_FramePortrait"),
                    Icons.Load("Element" + unit.Element));
                break;
            case WindowType.Spell:
                var spell = world.SliderSpells[p.EntityId];
                // A spell has a description but no story, so only the upper text is filled.
                view.SetTexts(TextUtils.GetSpellName(p.EntityId), Ctx.TextMan.GetText(spell.DescriptionText), "");
                view.SetIcons(Icons.Load(spell.Icon + "_Portrait"), Icons.Load("Element" + spell.Element));
                break;
            // Show turns such types away before a window is made; if one gets here, it is reported
            // and both pictures are cleared.
            default:
                Dbg.Get().Assert(false, $"Not supported window type {(int)p.Type}");
                view.SetTexts("", "", "");
                view.SetIcons(null, null);
                break;
        }
    }
}
