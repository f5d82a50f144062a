using Ruda.Services;

namespace Ruda.Ui;

/// <summary>Switches attribution by the player's consent.</summary>
public sealed class ConsentWindowController : PopupWindowController<ConsentWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ConsentWindow";

    public static ConsentWindowController Show() => Show<ConsentWindowController>(TemplatePath, new EmptyWindowParam());

    public void HandleClose() => Close(instant: false);

    protected override void Init(EmptyWindowParam param)
    {
        // Set before the handler is added, so that showing the state writes nothing back.
        view.SetAppsflyerToogleState(AppsFlyerLayer.Enabled);
        view.AppsFlyerStateChanged += HandleAppsFlyerStateChanged;
        view.SetAppsflyerText(Ctx.TextMan.GetNonCapitalizedText("STR_CONSENT_TEXT_APPSFLYER"));
    }

    private static void HandleAppsFlyerStateChanged(bool on) => AppsFlyerLayer.Answer(on);
}
