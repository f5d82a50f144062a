/*
 * Makes the action that a tutorial command asks for. Create passes the command's type and its text
 * parameters to Make, which picks the class and reads the parameters into the types its
 * constructor takes. Create then gives the new action the tools it works with, so an action built
 * any other way has none.
 */
using Ruda.Ui;
using Vt;

namespace Ruda.Tutorial;

/// <summary>Turns a step's action command into an action; a new one every time.</summary>
public sealed class ActionFactory : MonoGod
{
    public Tools tools = null!;

    public CustomAction Create(ActionType actionType, string[] param)
    {
        // Parameters are read while the action is made, before it runs. SkipActions is the
        // exception: its condition parameters stay text until the condition is asked.
        var action = Make(actionType, param);
        action.tools = tools;
        return action;
    }

    /// <summary>
    /// None, SetUnitSelectable and SetManualAttack have no arm of their own, so they end in the
    /// exception of the last one. A parameter's index is its place in the command: for
    /// ShowArrowOnButton, 0 is the object's name and 1 the rotation in whole numbers.
    /// </summary>
    private static CustomAction Make(ActionType type, string[] p) => type switch
    {
        ActionType.ShowSwipeAnim => new ShowSwipeAnim(),
        ActionType.StartFighting => new StartFighting(),
        ActionType.StopFighting => new StopFighting(),
        ActionType.ShowArrowOnButton => new ShowArrowOnButton(TutorialParams.At(p, 0), TutorialParams.Int(p, 1)),
        ActionType.HideArrow => new HideArrow(),
        ActionType.ShowObject => new ShowObject(TutorialParams.At(p, 0)),
        ActionType.HideObject => new HideObject(TutorialParams.At(p, 0)),
        ActionType.ShowDialog => new ShowDialog(
            TutorialParams.At(p, 0), TutorialParams.At(p, 1), TutorialParams.At(p, 2), TutorialParams.At(p, 3)),
        ActionType.HideDialog => new HideDialog(),
        ActionType.HideSwipeAnim => new HideSwipeAnim(),
        ActionType.CloseUnitManagement => new CloseUnitManagement(),
        ActionType.CloseUnitUpgrades => new CloseUnitUpgrades(),
        ActionType.CloseSpells => new CloseSpellWindow(),
        ActionType.EnableButton => new EnableButton(Names(p)),
        ActionType.DisableButton => new DisableButton(Names(p)),
        ActionType.ShowHighlight => new ShowHighlight(TutorialParams.At(p, 0)),
        ActionType.HideHighlight => new HideHighlight(),
        ActionType.ShowArrowOnVisual => new ShowArrowOnVisual(TutorialParams.At(p, 0)),
        ActionType.SetSlidingActive => new SetSlidingActive(TutorialParams.Bool(p, 0)),
        ActionType.ClickButton => new ClickButton(TutorialParams.At(p, 0)),
        ActionType.CloseAllWindows => new CloseAllWindows(),
        ActionType.SetUiToTopLayer => new SetUiToTopLayer(TutorialParams.At(p, 0), TutorialParams.Bool(p, 1)),
        ActionType.SkipActions => new SkipActions(
            TutorialParams.Int(p, 0), TutorialParams.At(p, 1), TutorialParams.At(p, 2), TutorialParams.At(p, 3)),
        ActionType.UseChargedSpellOnly => new ToggleMaxChargedSpellOnly(TutorialParams.Bool(p, 0)),
        ActionType.UseTapSpellOnly => new ToggleTapSpellOnly(TutorialParams.Bool(p, 0)),
        ActionType.UseSpells => new ToggleSpells(TutorialParams.Bool(p, 0)),
        ActionType.SetGold => new SetGold(TutorialParams.Double(p, 0)),
        ActionType.SetFightFinisherActive => new ToggleFightFinisher(TutorialParams.Bool(p, 0)),
        ActionType.CancelButtonsDeactivation => new CancelButtonsDeactivation(),
        ActionType.DeactivateTouchOnButtonsExcept => new DeactivateTouchOnButtonsExcept(TutorialParams.At(p, 0), TutorialParams.At(p, 1)),
        ActionType.SetShopCategory => new SetShopCategory(ShopCategory(TutorialParams.At(p, 0))),
        ActionType.SetToggleActive => new SetToggleActive(TutorialParams.At(p, 0), TutorialParams.Bool(p, 1)),
        ActionType.AddPotion => new AddPotion(TutorialParams.At(p, 0), TutorialParams.Int(p, 1)),
        _ => throw TutorialParams.NotSupported(type),
    };

    /// <summary>
    /// Spaces are kept, so "A,B" gives A and B, but "A, B" gives a second name that begins with a
    /// space and has to match as such.
    /// </summary>
    private static List<string> Names(string[] p) => [.. TutorialParams.At(p, 0).Split(',')];

    /// <summary>
    /// TryParse also accepts any number as text, even one that belongs to no category; IsDefined
    /// turns those away. Case matters, so a name in the wrong case throws as well.
    /// </summary>
    private static ShopWindowController.Categories ShopCategory(string name) =>
        Enum.TryParse<ShopWindowController.Categories>(name, ignoreCase: false, out var category) && Enum.IsDefined(category)
            ? category
            : throw new ArgumentException($"{name} is not a shop category.");
}
