/*
 * Looks up a chest by the id in the parameter and hands its texts and icon to the view. Show opens
 * the popup from its template, and Init fills it.
 */
using Ruda.Data;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>What a chest is: its name, what it holds, and its picture.</summary>
public sealed class ChestInfoWindowController : PopupWindowController<ChestInfoWindowView, ChestInfoWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ChestInfoWindow";

    /// <summary>
    /// AwakeMe sets this and textMan from the context; Init reads both, so it must not run earlier.
    /// </summary>
    private World world = null!;
    private IText textMan = null!;

    public static ChestInfoWindowController Show(ChestInfoWindowParam p) => Show<ChestInfoWindowController>(TemplatePath, p);

    public void HandleClose() => Close(instant: false);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        (world, textMan) = (Ctx.World, Ctx.TextMan);
    }

    protected override void Init(ChestInfoWindowParam p)
    {
        var chest = world.Chests[p.ChestId];
        view.SetChestName(textMan.GetText(chest.Name));
        view.SetChestDescription(textMan.GetNonCapitalizedText(chest.Description));
        view.SetChestIcon(UiDb.Instance.ChestIcons.GetIcon(chest.Id));
    }
}
