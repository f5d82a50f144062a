using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// The purchase popup of a skill node. It sits low on the screen, below the tree, and dims it without catching presses, so the
/// tree's other nodes still take taps. The tapped node is raised onto a layer between the dimming and the panel.
/// </summary>
public sealed class SkillPurchaseWindowView : PopupWindowView
{
    public const string FrontLayer = "FrontLayer";

    public required VtButton purchaseButton;
    public required Text purchaseButtonText;
    public required Text skillNameText;
    public required Text skillTypeText;
    public required Text skillDescText;
    public required Box bgImage;
    public required SkillPurchaseBump bump;
    public required VtButton closeButton;

    public static SceneObject Build() => Build(new SkillPurchaseWindowController { DestroyAfterClose = false });

    public void Set(bool purchaseButtonActive, string skillName, string skillType, string skillDesc)
    {
        purchaseButton.SetActive(purchaseButtonActive);
        skillNameText.Value = skillName;
        skillTypeText.Value = skillType;
        skillDescText.Value = skillDesc;
    }

    public void Bump() => bump.Play(1.2f);

    public void SetCloseButtonActive(bool active) => closeButton.SceneObject.SetActive(active);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        purchaseButtonText.RaycastTarget = true;
    }

    protected override void Update()
    {
        bgImage.Enabled = IsOpen;

        // The ground keeps its size while the panel around it bumps.
        var scale = bgImage.Transform.Parent!.LocalScale;
        bgImage.Transform.LocalScale = new Vector2(scale.X > 0f ? 1f / scale.X : 0f, scale.Y > 0f ? 1f / scale.Y : 0f);
    }

    [ResourcePath(SkillPurchaseWindowController.TemplatePath)]
    private static SceneObject BuildTemplate() => Build();

    private static SceneObject Build(SkillPurchaseWindowController controller)
    {
        var kind = Chip(Label(out var type, TextStyle.Tag).Named("SkillType"), Theme.Violet).Named("SkillTypeChip");
        var description = Well(Label(out var desc, TextStyle.Body with { Size = 34f }).Named("SkillDescription").Align(Anchor.Left))
            .Named("DescriptionWell").MinHeight(150f);
        var buy = Button(out var buyButton, "SkillPurchaseButton", "STR_BUY", ButtonLook.Confirm).OnClick(controller.HandlePurchase);
        var popup = Popup("SkillPurchaseWindow", out var title, kind, description, buy).WithCloseButton(out var close);
        close.Clicked += controller.HandleClose;

        // Below the tree; the dimming lets the taps through to the other nodes.
        popup.Transform.Find("Dim")!.SceneObject.GetRequiredComponent<Box>().RaycastTarget = false;
        var front = new SceneObject(FrontLayer).Fill();
        popup.WithChildren(front);
        front.Transform.SiblingIndex = 1;
        var panel = popup.Transform.Find(PopupClips.Panel)!.SceneObject.At(Anchor.Bottom, 0f, 12f);
        var ground = panel.GetRequiredComponent<Box>();
        var bg = Shape(ground.Style).Named("Ground").Fill().Out(out Box bgBox);
        ground.Style = Theme.Unseen;
        panel.WithChildren(bg);
        bg.Transform.SetAsFirstSibling();
        panel.With(out SkillPurchaseBump panelBump, new SkillPurchaseBump());
        return popup
            .With(new SkillPurchaseWindowView
            {
                purchaseButton = buyButton,
                purchaseButtonText = buy.GetComponentInChildren<Text>()!,
                skillNameText = title,
                skillTypeText = type,
                skillDescText = desc,
                bgImage = bgBox,
                bump = panelBump,
                closeButton = close,
            })
            .With(controller);
    }
}
