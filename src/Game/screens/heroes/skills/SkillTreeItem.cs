/*
 * Lays out a hero's skill tree and turns taps on its nodes into purchases or a purchase popup.
 * Build creates the scene objects, AwakeMe then collects the nodes, lines and services, and only
 * after that can InitAsEquipped or InitAsLocked fill the tree for a hero. Both go through ShowHero
 * and ShowNodes, which hand HandleSkillItemClick to the nodes, and then light the lines. A tap
 * ends in HandlePurchaseClicked, either directly or through the popup's buy button. Nodes and
 * lines are matched by position id, so the names in Slots and Links must agree with those in the
 * hero data.
 */
using Vt.Sl;
using System.Collections;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// A hero's skill tree: the portrait with level and element, a node per tree position and the lines between them. Every hero's
/// tree has the same shape, so the slots are laid out once and named for their positions.
/// </summary>
public sealed class SkillTreeItem : MonoGod
{
    /// <summary>
    /// The outermost slot centres lie 260 to the side and 360 up or down, so this size leaves 148
    /// beyond them at each side and 70 at top and bottom.
    /// </summary>
    public const float Width = 816f;
    public const float Height = 860f;

    /// <summary>Where each position's node stands, from the tree's middle.</summary>
    public static readonly IReadOnlyList<(string Id, Vector2 At)> Slots =
    [
        ("Skill_1", new Vector2(0f, 360f)),
        ("Skill_2", new Vector2(-260f, 180f)),
        ("Skill_3", new Vector2(260f, 180f)),
        ("Skill_4", new Vector2(-260f, 0f)),
        ("Skill_5", new Vector2(260f, 0f)),
        ("Skill_6", new Vector2(0f, -180f)),
        ("Skill_7", new Vector2(0f, -360f)),
    ];

    /// <summary>Parent and child positions.</summary>
    public static readonly IReadOnlyList<(string Parent, string Child)> Links =
    [
        ("Skill_1", "Skill_2"), ("Skill_1", "Skill_3"), ("Skill_2", "Skill_4"), ("Skill_3", "Skill_5"),
        ("Skill_4", "Skill_6"), ("Skill_5", "Skill_6"), ("Skill_6", "Skill_7"),
    ];

    public required Image portraitImageBlend;
    public required Image elementIcon;
    public required Text unitLevelText;
    public required Transform skillItemsContainer;
    public required Transform connectorContainer;
    /// <summary>
    /// May lie outside the tree, since the caller of Build can pass a layer of its own.
    /// </summary>
    public required Transform skillFrontLayerContainer;

    /// <summary>
    /// Filled once in AwakeMe. Later lookups search these arrays, not the containers, so they don't
    /// depend on where a raised node hangs.
    /// </summary>
    private SkillItem[] skillItems = [];
    private SkillConnector[] connectors = [];
    private Helper helper = null!;
    private Player player = null!;
    private World world = null!;
    private IText textMan = null!;
    private IResourceManager resMan = null!;

    /// <summary>
    /// Empty until the first Init call. ShowNodes copies it into each node's parameters, so it must
    /// be set before ShowNodes runs.
    /// </summary>
    public string unitId { get; private set; } = "";

    public IReadOnlyList<SkillItem> SkillItems => skillItems;

    public IReadOnlyList<SkillConnector> Connectors => connectors;

    /// <summary>The header (portrait, level, element) and the tree, side by side in the popup's column.</summary>
    /// <param name="frontLayer">Where a tapped node is raised to; without one, a layer above the tree's own nodes.</param>
    public static SceneObject Build(out SceneObject header, out Text skillPoints, Transform? frontLayer = null)
    {
        var portrait = Portrait(out var face, out var mark, 150f).Named("Portrait");
        var level = Label(out var levelText, TextStyle.Accent with { Size = 40f }).Named("Level").Align(Anchor.Left);
        var points = Row(Theme.SmallGap,
                Icon("SkillPoint", 64f),
                Column(0f,
                    Label(out skillPoints, TextStyle.Number with { Size = 48f }).Named("Amount").Align(Anchor.Left),
                    Label("STR_SKILL_POINTS", TextStyle.Caption with { Size = 26f }).Named("Caption").Align(Anchor.Left)).Hug())
            .Named("SkillPoints").On(Theme.WellBox with { Radius = Theme.Round }).Padded(new Insets(18f, 6f, 34f, 6f)).Hug();
        header = Row(Theme.Gap, portrait, level.Grow(), points).Named("HeroHeader");

        // ShowNodes and Connector find a line by its object name, parent id and child id joined by
        // a hyphen.
        var lines = new SceneObject("Connectors", [.. Links.Select(link => SkillConnector.Build(link.Parent, link.Child, At(link.Parent), At(link.Child)))])
            .Fill();
        var slots = new SceneObject("SkillItems", [.. Slots.Select(slot => new SceneObject(slot.Id, SkillItem.Build())
                .Size(SkillItem.Size).CenteredAt(Anchor.Center, slot.At.X, slot.At.Y))])
            .Fill();
        var tree = new SceneObject("SkillTree", lines, slots).Size(Width, Height);
        // Added after the lines and slots, the fallback layer comes last among the tree's children
        // and so lies above them.
        if (frontLayer is null)
        {
            var front = new SceneObject("FrontLayer").Fill();
            tree.WithChildren(front);
            frontLayer = front.Transform;
        }

        return tree.With(new SkillTreeItem
        {
            portraitImageBlend = face,
            elementIcon = mark,
            unitLevelText = levelText,
            skillItemsContainer = slots.Transform,
            connectorContainer = lines.Transform,
            skillFrontLayerContainer = frontLayer,
        });
    }

    /// <summary>
    /// Shows a hero the player owns, at its real level and with nodes that can be bought.
    /// </summary>
    public void InitAsEquipped(string id)
    {
        unitId = id;
        var hero = helper.GetRequiredPlayerUnit(id);
        ShowHero(hero.Definition, hero.Level);
        var tree = world.UnitSkillTrees[id];
        ShowNodes(tree, previewOnly: false);
        foreach (var node in tree)
        {
            // A line shines by the state of its child, not its parent. A child with two parents,
            // as Skill_6 has in Links, is visited once from each, so both its lines agree.
            foreach (var child in helper.Skills.GetChildNodes(tree, node))
            {
                var state = helper.Skills.GetSkillState(id, child.SkillPositionId);
                Connector(node, child)?.SetShining(state != SkillState.Locked);
            }
        }
    }

    /// <summary>
    /// Shows a hero from the world definitions alone, without asking for a player unit: level 1,
    /// preview nodes and dark lines.
    /// </summary>
    public void InitAsLocked(string id)
    {
        unitId = id;
        ShowHero(world.Units[id], 1);
        var tree = world.UnitSkillTrees[id];
        ShowNodes(tree, previewOnly: true);
        foreach (var node in tree)
        {
            foreach (var child in helper.Skills.GetChildNodes(tree, node))
            {
                Connector(node, child)?.SetShining(false);
            }
        }
    }

    /// <summary>
    /// The nodes bump in pairs from the top down, and the tree is redrawn (<paramref name="onAnimIntheMiddle"/>) once half the time
    /// has gone, while the eye is on the bumps.
    /// </summary>
    public IEnumerator PlayAnim(float duration, Action onAnimIntheMiddle)
    {
        var n = skillItems.Length;
        // With no nodes there is no bump to cover the redraw, so it happens at once; skillItems[0]
        // below would throw.
        if (n == 0)
        {
            onAnimIntheMiddle();
            yield break;
        }

        // One step for the first node and one for each pair after it. Seven nodes give 6 / 2 + 1 =
        // 4 steps, so a duration of 1.2 waits 0.3 after each.
        var stepLength = duration / (((n - 1) / 2) + 1);
        var start = Time.RealNow;
        var called = false;
        skillItems[0].PlayPlacementEffect(0.3f);
        yield return Wait.RealSeconds(stepLength);
        for (var i = 1; i < n - 1; i += 2)
        {
            skillItems[i].PlayPlacementEffect(0.3f);
            skillItems[i + 1].PlayPlacementEffect(0.3f);
            // Checked only when a pair starts, so the redraw comes with the first pair that begins
            // past the halfway mark; the flag keeps later pairs from repeating it.
            if (!called && Time.RealNow - start > duration * 0.5f)
            {
                called = true;
                onAnimIntheMiddle();
            }

            yield return Wait.RealSeconds(stepLength);
        }
    }

    public void HandleSkillItemClick(SkillItem.Param param)
    {
        var position = param.SkillNode.SkillPositionId;
        Dbg.Get().LogInfo(LogConst.Skills, "Skill item click registered on " + unitId + ", skill position: " + position);
        // A preview node is ruled out first, so the helper is not asked about it.
        var allowed = !param.PreviewOnly && helper.CanPurchaseSkill(param.UnitId, position).AllConditionsOK;
        // One-tap mode skips the popup only for a node that can be bought now; the others still
        // open it, so their description can be read.
        if (player.ServiceData.UseOneTapSkill && allowed)
        {
            HandlePurchaseClicked(param);
            return;
        }

        // Nothing was opened or switched, so the raised node and the popup's handlers stay as they
        // are.
        if (SkillPurchaseWindowController.Show(new SkillPurchaseWindowParam(param)) is not { } popup)
        {
            return;
        }

        var skillId = param.SkillNode.SkillId;
        // One pass raises the tapped node and lowers the rest, which matters when an open popup
        // moves from one node to another.
        foreach (var item in skillItems)
        {
            item.SetToFront(item.Params?.SkillNode.SkillId == skillId, skillFrontLayerContainer);
        }

        // Assigned, not added: the popup is reused, and a handler left from an earlier node must
        // not answer for this one.
        popup.OnPurchasedClicked = HandlePurchaseClicked;
        popup.ClosedStarted = () =>
        {
            foreach (var item in skillItems.Where(item => item.Params?.SkillNode.SkillId == skillId))
            {
                item.SetToFront(false, skillFrontLayerContainer);
            }
        };
    }

    /// <summary>
    /// Spends a point of the node's own hero. The purchase popup stays open while the tree switches heroes, so the tree's current
    /// hero need not be the one whose node the popup shows.
    /// </summary>
    public void HandlePurchaseClicked(SkillItem.Param param)
    {
        var (hero, position) = (param.UnitId, param.SkillNode.SkillPositionId);
        Dbg.Get().Assert(helper.Skills.GetSkillState(hero, position) != SkillState.Locked, "Skill " + position + " is locked, cannot be purchased");
        Dbg.Get().Assert(helper.Skills.GetUnitSkillPoints(hero) > 0, "Not enough skill points to buy " + position + " on " + hero);
        var skillId = param.SkillNode.SkillId;
        // The nodes are searched when the answer arrives, not when the buy is sent. If the tree by
        // then shows a hero without this skill, nothing matches and no effect plays.
        Root.Instance.Session.Actions.InvestSkillPoint(hero, position, _ =>
        {
            foreach (var item in skillItems.Where(item => item.Params?.SkillNode.SkillId == skillId))
            {
                item.PlayPurchaseEffect();
            }
        });
    }

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (helper, player, world) = (session.Helper, session.Player, session.World);
        textMan = Root.Resolve<IText>();
        resMan = Root.Resolve<IResourceManager>();
        skillItems = [.. skillItemsContainer.SceneObject.GetComponentsInChildren<SkillItem>()];
        connectors = [.. connectorContainer.SceneObject.GetComponentsInChildren<SkillConnector>()];
    }

    /// <summary>
    /// Throws for an id missing from Slots, so a mistyped entry in Links fails as soon as the tree
    /// is built.
    /// </summary>
    private static Vector2 At(string id) => Slots.First(slot => slot.Id == id).At;

    private void ShowHero(UnitDefinition definition, int level)
    {
        portraitImageBlend.Sprite = resMan.Load<Sprite>(PathConst.UnitPortraitsPath + definition.Visual + "_FramePortrait");
        unitLevelText.Value = textMan.GetText("STR_LEVEL") + " " + level;
        elementIcon.Sprite = Icons.Load("Element" + definition.Element);
    }

    private void ShowNodes(List<SkillTreeNode> tree, bool previewOnly)
    {
        foreach (var item in skillItems)
        {
            // A tree with fewer positions than the layout leaves the rest of it empty.
            var node = tree.Find(node => node.SkillPositionId == item.GetPositionId());
            item.SceneObject.SetActive(node is not null);
        }

        // The first pass went by slot to hide unused ones; this one goes by node, which also
        // reveals a node that has no slot.
        foreach (var node in tree)
        {
            var item = Array.Find(skillItems, item => item.GetPositionId() == node.SkillPositionId);
            Dbg.Get().Assert(item is not null, "No skillItem found for skill node " + node.SkillPositionId);
            if (item is null)
            {
                continue;
            }

            // Assigned, so showing the tree again does not stack up handlers.
            item.OnClicked = HandleSkillItemClick;
            item.Set(new SkillItem.Param(node, unitId, previewOnly));
        }

        foreach (var connector in connectors)
        {
            // "Skill_4-Skill_6" splits into its two ends, and the line shows only if the tree has
            // both. A position id must therefore contain no hyphen itself.
            var ends = connector.SceneObject.Name.Split('-');
            connector.SceneObject.SetActive(ends.All(end => tree.Exists(node => node.SkillPositionId == end)));
        }
    }

    /// <summary>
    /// The order counts: parent Skill_4 with child Skill_6 finds "Skill_4-Skill_6", while the
    /// reverse finds nothing. Callers must allow for null.
    /// </summary>
    private SkillConnector? Connector(SkillTreeNode parent, SkillTreeNode child)
    {
        var name = parent.SkillPositionId + "-" + child.SkillPositionId;
        var connector = Array.Find(connectors, connector => connector.SceneObject.Name == name);
        Dbg.Get().Assert(connector is not null,
            "Connector " + name + " between nodes " + parent.SkillPositionId + " " + child.SkillPositionId + " not found");
        return connector;
    }
}
