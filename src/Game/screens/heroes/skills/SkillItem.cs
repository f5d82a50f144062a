/*
 * Builds and draws one skill node, with its click and its purchase effects. Build makes the parts;
 * AwakeMe then records the parent slot and fetches the services, so the item must sit in its slot
 * before it wakes and be awake before Set is called. Set does every redraw: it finds the skill's
 * state, lets one of the InitAs methods fill the counter and glow, shows an icon or a text name,
 * and last styles the button and box by state and element. A click hands the latest Param to
 * OnClicked.
 */
using Vt.Sl;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// One node of the skill tree. It belongs to the tree position named by its parent slot, so one tree layout serves every hero.
/// It only reports its click; the tree decides.
/// </summary>
public sealed class SkillItem : MonoGod
{
    public const float Size = 140f;
    private const float ButtonSize = 116f;

    public required Text tmpSkillName;
    public required ImageBlend iconImageBlend;
    public required VtButton skillButton;
    public required Text upgradesCounter;
    public float activeGlowScale = 1.3f;
    public float purchasedGlowScale = 1.15f;
    public required Image glow;
    public required Box buttonImage;
    public required Box boxImage;
    public required BoxStyle lockedButtonSprite;
    public required BoxStyle lockedBoxSprite;
    public required ParticleSystem ps;
    public required SkillPurchaseBump purchaseBumpEffect;
    public required List<ElementSettings> elementSettings;

    /// <summary>
    /// The slot the item woke in. SetToFront returns the item here, and GetPositionId reads its
    /// name even while the item is raised.
    /// </summary>
    private Transform? originalParent;
    private Helper helper = null!;
    private World world = null!;
    private IText textMan = null!;

    /// <summary>
    /// Null until the first Set, and until then a click is ignored.
    /// </summary>
    public Param? Params { get; private set; }

    /// <summary>One listener, not a list: the tree sets it on every redraw.</summary>
    public Action<Param>? OnClicked { get; set; }

    public static SceneObject Build()
    {
        var glowPiece = Icon(out var glowImage, Size * 1.35f, "Fx_Glow").Named("Glow").At(Anchor.Center).Tint(Theme.Gold.WithAlpha(0.75f));
        var box = Shape(Theme.CardBox with { Radius = 38f }).Named("Box").Size(Size).At(Anchor.Center).Out(out Box boxShape);
        var icon1 = Icon(out var first, ButtonSize - 20f).Named("Icon1").At(Anchor.Center);
        var icon2 = Icon(out var second, ButtonSize - 20f).Named("Icon2").At(Anchor.Center);
        var name = Label(out var nameText, TextStyle.Tag).Named("SkillName").Fill(10f);
        var face = Shape(Theme.Disc(Theme.Mute)).Named("SkillButton").Size(ButtonSize).At(Anchor.Center).Out(out Box face1)
            .WithChildren(icon1, icon2, name)
            .Clickable(out var button);
        var counter = Pill(Label(out var count, TextStyle.Tag with { Size = 28f }).Named("Counter"))
            .Named("UpgradesCounter").Padded(new Insets(18f, 2f)).MinWidth(104f).Height(48f).Hug()
            .CenteredAt(Anchor.Bottom, 0f, 0f);
        // The sparks do not play when enabled; they wait for PlayPurchaseEffect.
        var sparks = new SceneObject("Sparks").Size(0f).At(Anchor.Center).With(out ParticleSystem burst, new ParticleSystem
        {
            Sprite = Art.Sprite("Fx_Star"),
            Color = Theme.Gold,
            Additive = true,
            PlayOnEnable = false,
            Bursts = [new Burst(18)],
            Duration = 0.2f,
            Lifetime = (0.4f, 0.7f),
            Speed = (220f, 420f),
            Drag = 3f,
            Size = (18f, 34f),
            Spin = (-180f, 180f),
        });
        // The bump and blend components are attached before the SkillItem is created, because its
        // required members must already refer to them.
        var item = new SceneObject("SkillItem", glowPiece, box, face, counter, sparks).Size(Size).At(Anchor.Center)
            .With(out SkillPurchaseBump bump, new SkillPurchaseBump())
            .With(new ImageBlend { image1 = first, image2 = second });
        return item.With(new SkillItem
        {
            tmpSkillName = nameText,
            iconImageBlend = item.GetRequiredComponent<ImageBlend>(),
            skillButton = button,
            upgradesCounter = count,
            glow = glowImage,
            buttonImage = face1,
            boxImage = boxShape,
            lockedButtonSprite = Theme.Disc(Theme.Grey),
            lockedBoxSprite = Theme.CardBox with { Radius = 38f, Fill = Theme.Night },
            ps = burst,
            purchaseBumpEffect = bump,
            elementSettings = [.. Enum.GetValues<ElementType>().Select(ElementLook)],
        });
    }

    public SkillItem Set(Param param)
    {
        Params = param;
        var node = param.SkillNode;
        var definition = world.UnitSkillDefinitions[node.SkillId];
        // The scale is set outright on each redraw because InitAsPurchased multiplies it; without
        // this the glow would grow with every Set. A purchased skill with a cooldown ends at 1.3 ×
        // 1.15 = 1.495, and one without at 1.15.
        glow.Transform.LocalScale = definition.CooldownEnabled ? new Vector2(activeGlowScale, activeGlowScale) : Vector2.One;

        SkillState state;
        if (param.PreviewOnly)
        {
            state = SkillState.Locked;
            // A preview does not consult the player's progress. Level 0 makes any node with a
            // required level above 0 show that level.
            InitAsLocked(node, 0);
        }
        else
        {
            state = helper.Skills.GetSkillState(param.UnitId, node.SkillPositionId);
            switch (state)
            {
                case SkillState.Locked:
                    InitAsLocked(node, helper.GetRequiredPlayerUnit(param.UnitId).Level);
                    break;
                case SkillState.Unlocked:
                    InitAsUnlocked(node);
                    break;
                case SkillState.Purchased:
                    // The purchased state is taken to mean that the player has an instance of the
                    // skill, hence the null-forgiving operator.
                    InitAsPurchased(helper.Skills.GetUnitSkillByPosition(param.UnitId, node.SkillPositionId)!);
                    break;
                default:
                    Dbg.Get().Assert(false, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not supported skill item state {0}", state));
                    break;
            }
        }

        var icons = UiDb.Instance.SkillIcons;
        // Icon and text name exclude each other, and both branches set both, since an earlier Set
        // may have shown the other one.
        if (icons.Has(node.SkillId))
        {
            tmpSkillName.Enabled = false;
            iconImageBlend.SetActive(true);
            iconImageBlend.SetSprite(icons.GetIcon(node.SkillId), useBlend: true);
        }
        else
        {
            iconImageBlend.SetActive(false);
            tmpSkillName.Enabled = true;

            // A position id without "_" names itself.
            var cut = node.SkillPositionId.IndexOf('_', StringComparison.Ordinal);
            // Cuts after the first "_", so "a_b_c" shows as "b_c".
            tmpSkillName.Value = cut < 0 ? node.SkillPositionId : node.SkillPositionId[(cut + 1)..];
        }

        // Comes after the InitAs methods and replaces the button style that InitAsLocked set, with
        // the same locked style when the state is Locked.
        SetButtonImage(state, world.Units[param.UnitId].Element);
        return this;
    }

    public void InitAsPurchased(SkillInstance skill)
    {
        Dbg.Get().Assert(skill.Upgrade > 0, "Skill upgrades must be greate then zero in skill " + skill.SkillId);
        SetUpgradeCounter(skill.Upgrade, skill.Node.SkillDefinition.UpgradesCount);
        glow.Enabled = true;
        // Relies on Set having just reset the scale, so calling this alone twice enlarges the glow
        // twice.
        glow.Transform.LocalScale *= purchasedGlowScale;
    }

    public void InitAsUnlocked(SkillTreeNode node)
    {
        SetUpgradeCounter(0, world.UnitSkillDefinitions[node.SkillId].UpgradesCount);
        glow.Enabled = true;
    }

    public void InitAsLocked(SkillTreeNode node, int unitLevel)
    {
        // Below the required level the counter shows that level. A node can also be locked with
        // the level reached, and then it shows its upgrades as "0 / n".
        if (unitLevel < node.RequiredLevel)
        {
            SetRequiredLevel(node.RequiredLevel);
        }
        else
        {
            SetUpgradeCounter(0, world.UnitSkillDefinitions[node.SkillId].UpgradesCount);
        }

        buttonImage.Style = lockedButtonSprite;
        glow.Enabled = false;
    }

    public void SetButtonImage(SkillState state, ElementType element)
    {
        // Build makes one entry for each ElementType, so the last entry is used only for a list
        // that lacks the element. An empty list would throw here.
        var look = elementSettings.Find(entry => entry.Element == element) ?? elementSettings[^1];
        var locked = state == SkillState.Locked;
        // Both styles are replaced whole, which drops an outline set by SetAsActiveSkill or
        // SetAsPassiveSkill; those must be called after Set.
        buttonImage.Style = locked ? lockedButtonSprite : look.ButtonSprite;
        boxImage.Style = locked ? lockedBoxSprite : look.BoxSprite;
    }

    public void SetRequiredLevel(int level) => upgradesCounter.Value = textMan.GetText("STR_LVL") + " " + level;

    /// <summary>
    /// With 5 upgrades in all, 3 bought shows "3 / 5" and 5 bought shows the maxed text.
    /// </summary>
    public void SetUpgradeCounter(int actual, int from) =>
        upgradesCounter.Value = actual == from ? textMan.GetText("STR_MAXED") : actual + " / " + from;

    /// <summary>The outline of an active skill is gold; a passive one keeps the card's ink.</summary>
    public void SetAsActiveSkill() => boxImage.Style = boxImage.Style with { Outline = Theme.Gold };

    public void SetAsPassiveSkill() => boxImage.Style = boxImage.Style with { Outline = Theme.Ink };

    /// <summary>Raised, the node draws above the purchase popup's dimming, where the player can still see what is bought.</summary>
    public void SetToFront(bool toFront, Transform frontLayerContainer)
    {
        if (toFront)
        {
            // Keeping the world placement stops the node from jumping on screen as it changes
            // parent.
            Transform.SetParent(frontLayerContainer, keepWorldPlacement: true);
        }
        else if (originalParent is not null && Transform.Parent != originalParent)
        {
            // On the way back the slot decides the place, so the node is centred in it again. An
            // item already in its slot is left untouched.
            Transform.SetParent(originalParent, keepWorldPlacement: false);
            Transform.LocalPosition = Vector2.Zero;
        }
    }

    public void PlayPlacementEffect(float intensity) => purchaseBumpEffect.Play(intensity);

    public void PlayPurchaseEffect()
    {
        ps.Play();
        purchaseBumpEffect.Play(1f);
    }

    /// <summary>The slot that holds the item is named for its position.</summary>
    public string GetPositionId() => (originalParent ?? Transform.Parent)?.SceneObject.Name ?? "";

    protected override void AwakeMe()
    {
        originalParent = Transform.Parent;
        var session = Root.Instance.Session;
        (helper, world) = (session.Helper, session.World);
        textMan = Root.Resolve<IText>();
        // OnClicked and Params are read at the moment of the click, so this one subscription
        // serves every later Set and listener.
        skillButton.Clicked += () =>
        {
            if (Params is { } p)
            {
                OnClicked?.Invoke(p);
            }
        };
    }

    private static ElementSettings ElementLook(ElementType element)
    {
        var color = SkillsActivationButton.ElementColor(element);
        return new ElementSettings(element, Theme.Disc(color), Theme.CardBox with { Radius = 38f, Outline = color.Darker(0.45f) });
    }

    /// <summary>
    /// UnitId must be a key of World.Units even for a preview, because the node's element is looked
    /// up there.
    /// </summary>
    public sealed record Param(SkillTreeNode SkillNode, string UnitId, bool PreviewOnly);

    public sealed record ElementSettings(ElementType Element, BoxStyle ButtonSprite, BoxStyle BoxSprite);
}
