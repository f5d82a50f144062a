/*
 * Puts the player agreement on screen and connects its buttons to what they do. Show opens the
 * template with a Parameter that carries the agree callback, and Init then fills the view with the
 * text, the actions and the visible links.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

/// <summary>Asked once, before anything is loaded. The only ways out are to agree and to quit.</summary>
public sealed class AgreementWindowController : PopupWindowController<AgreementWindowView, AgreementWindowController.Parameter>
{
    public const string TemplatePath = "Templates/Ui/AgreementWindow";

    public static AgreementWindowController Show(Parameter parameter) => Show<AgreementWindowController>(TemplatePath, parameter);

    protected override void Init(Parameter parameter)
    {
        var links = Stage.Current.Host.Links;
        view.SetText(Ctx.TextMan.GetNonCapitalizedText("STR_AGREEMENT_TEXT"));
        view.SetActions(parameter.OnAgree, Stage.Current.RequestQuit, () => links.Open(UrlConst.TermsOfUseUrl), () => links.Open(UrlConst.PrivacyPolicyUrl));
        // A link's button shows only if its address can be opened, judged for each page
        // separately.
        view.ShowLinks(LinkOpener.CanOpen(UrlConst.TermsOfUseUrl), LinkOpener.CanOpen(UrlConst.PrivacyPolicyUrl));
    }

    public sealed class Parameter(Action onAgree) : WindowParam
    {
        public Action OnAgree => onAgree;
    }
}
