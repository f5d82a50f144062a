using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

/// <summary>
/// The offline store's checkout: it says plainly that the purchase is pretend and that no money is charged. It lies above the
/// game and its scene changes, and answers exactly once: Buy, or Cancel, which is also what going away unanswered counts as.
/// </summary>
public sealed class CheckoutSheetController : PopupWindowController<CheckoutSheetView, CheckoutSheetParam>
{
    public const string TemplatePath = "Templates/Outside/CheckoutSheet";

    private Action<bool>? answered;

    /// <summary>What the offline store asks the player with.</summary>
    public static void Ask(StoreProduct product, Action<bool> answered)
    {
        var sheet = UiTools.MakeWindow<CheckoutSheetController>(TemplatePath);
        sheet.SceneObject.SurvivesSceneLoads = true;
        sheet.Open(new CheckoutSheetParam(product, answered), instant: false);
    }

    public void HandleBuy() => Answer(true, close: true);

    public void HandleCancel() => Answer(false, close: true);

    protected override void Init(CheckoutSheetParam param)
    {
        answered = param.Answered;
        var product = param.Product;
        var definition = Ctx.HasSession ? Ctx.World.IapProductCatalogue.GetValueOrDefault(product.Id) : null;
        var texts = Ctx.TextMan;
        view.Show(
            definition is null ? product.Id : texts.GetText(definition.Name),
            definition?.Icon ?? "GemsSmall",
            definition is null ? "" : texts.GetText(definition.Description).Replace("{VALUE}", definition.HCAmount.ToString(CultureInfo.InvariantCulture)),
            product.LocalizedPriceText);
    }

    protected override void DestroyMe()
    {
        base.DestroyMe();
        Answer(false, close: false);
    }

    private void Answer(bool bought, bool close)
    {
        if (answered is not { } answer)
        {
            return;
        }

        answered = null;
        answer(bought);
        if (close)
        {
            Close(instant: false);
        }
    }
}
