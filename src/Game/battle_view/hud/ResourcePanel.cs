using System.Globalization;
using Ruda.User;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>Slides in with a balance for a while, so that what a fairy drops has somewhere to fly to.</summary>
public sealed class ResourcePanel : MonoGod
{
    public required SlideInPanel slidePanel;
    public required Image icon;
    public required Text amountText;

    private Player player = null!;

    /// <summary>Its left end runs off the screen, so that a slide by its own width hides all of it.</summary>
    public static SceneObject Build(float top)
    {
        var root = Pill(Icon(out var icon, 60f, "Gem"), Label(out var amount, TextStyle.Number with { Size = 34f }).Align(Anchor.Left).Grow())
            .Named("Root").Padded(new Insets(92f, 0f, 20f, 0f)).Size(310f, 84f).At(Anchor.TopLeft, -70f, -top)
            .With(out var slide, new SlideInPanel { slideDirection = SlideInPanel.SlideDirection.FromLeft });
        return Layer("ResourcePanel", root).With(new ResourcePanel { slidePanel = slide, icon = icon, amountText = amount });
    }

    /// <param name="count">What was dropped. The panel shows the balance instead.</param>
    /// <param name="time">Real seconds until it slides out.</param>
    public void Open(string resourceName, double count, float time)
    {
        ActivateButton();
        amountText.Value = resourceName switch
        {
            "prestige_gems" => NumberUtils.ConvertToSuffixNotation(player.Account.Resources.PrestigeGem),
            "hc" => NumberUtils.ConvertToSuffixNotation(player.Account.Resources.HC),
            _ => (player.Inventory.Products.GetValueOrDefault(resourceName)?.Count ?? 0).ToString(CultureInfo.InvariantCulture),
        };
        icon.Sprite = UiDb.Instance.ResourcesIcons.GetIcon(resourceName);
        Invoke(time, DeactivateButton, unscaledTime: true);
    }

    public void ActivateButton() => slidePanel.SetState(SlideInPanel.State.In, animate: true);

    public void DeactivateButton() => slidePanel.SetState(SlideInPanel.State.Out, animate: true);

    protected override void AwakeMe()
    {
        player = Root.Instance.Session.Player;
        slidePanel.SetState(SlideInPanel.State.Out, animate: false);
    }
}
