/*
 * Carries a tapped node's parameters from the skill tree to the purchase popup.
 */
namespace Ruda.Ui;

public sealed class SkillPurchaseWindowParam(SkillItem.Param skillItemsParams) : WindowParam
{
    public SkillItem.Param SkillItemsParams => skillItemsParams;
}
