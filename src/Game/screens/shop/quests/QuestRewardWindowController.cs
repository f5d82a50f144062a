/*
 * Shows what a chest held and reveals it in step with the chest's animation. Show picks a template
 * by chest type and opens the window; Init then sets title and chest pictures, makes one tile per
 * reward and gives each a QuestItemPlacer with its place in the row. Nothing moves until the
 * animation raises RevealEvent, when HandleAnimAvent swaps in the open chest and sends the tiles
 * off. The list rewardItems links the two steps, so Init must have filled it before the event
 * comes.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// An opened chest: it shakes, bursts open, and what it held flies out into a row. Collecting confirms the message that brought it.
/// </summary>
public sealed class QuestRewardWindowController : RewardWindowController<GiftRewardWindowView, QuestRewardWindowParam>
{
    public const string TemplatePath = "Templates/Ui/QuestRewardWindow";

    // The lower case is the template's own name.
    public const string ShopTemplatePath = "Templates/Ui/chestRewardWindow";

    /// <summary>
    /// Must match the name of the event in the chest's animation, or the rewards are never
    /// revealed.
    /// </summary>
    public const string RevealEvent = "replace_chest";

    /// <summary>From centre to centre.</summary>
    public const float ItemSpacing = 180f;

    public required AnimationEventCallback animEventCallback;

    /// <summary>
    /// Left to right as shown in the row; Init starts a new list each time.
    /// </summary>
    private List<SceneObject> rewardItems = [];
    private Player player = null!;
    private IText texts = null!;

    public Template<GiftRewardItem> itemTemplate { get; init; } = GiftRewardItem.TileTemplate;

    public Template<GiftRewardItemComplex> complexItemTemplate { get; init; } = GiftRewardItemComplex.TileTemplate;

    public Template<TrinketItem> trinketTemplate { get; init; } = new("TrinketItem", () => TrinketItem.Build(124f));

    public IReadOnlyList<SceneObject> RewardItems => rewardItems;

    public static QuestRewardWindowController Show(QuestRewardWindowParam p)
    {
        var popup = UiTools.MakeWindow<QuestRewardWindowController>(p.Reward.ChestDef.Type == ChestType.Quest ? TemplatePath : ShopTemplatePath);
        popup.Open(p, instant: false);
        UiTools.MakeFullScreen(popup.Transform);
        return popup;
    }

    /// <summary>
    /// The animation may raise other events, which are passed over here.
    /// </summary>
    public void HandleAnimAvent(string name)
    {
        if (name != RevealEvent)
        {
            return;
        }

        view.ShowOpenChest();
        foreach (var item in rewardItems)
        {
            item.SetActive(true);
            item.GetComponent<Canvas>()?.Enabled = true;
            // Each tile waits 0.7 seconds, then flies for 0.1. The placer removes itself on
            // arrival, so the reveal is meant to come once per Init.
            StartRoutine(item.GetRequiredComponent<QuestItemPlacer>().Move(0.1f, 0.7f));
        }
    }

    public void HandleCollect() => Confirm();

    public void DisableConfirm() => view.SetCollectButtonActive(false);

    /// <summary>
    /// Init reads player and texts, so this has to run before it.
    /// </summary>
    protected override void AwakeMe()
    {
        base.AwakeMe();
        animEventCallback.EventAction += HandleAnimAvent;
        player = Ctx.Player;
        texts = Ctx.TextMan;
    }

    protected override void Init(QuestRewardWindowParam p)
    {
        base.Init(p);
        rewardItems = [];
        var reward = p.Reward;
        var chest = reward.ChestDef;
        // A quest chest gets a fixed title; for other chests the Name serves as the text key.
        view.SetTitle(texts.GetText(chest.Type == ChestType.Quest ? "STR_QUEST_COMPLETED" : chest.Name));
        // The open picture is found by name: the chest's id with "_Open" added, so both sprites
        // must exist for each chest.
        view.SetChest(ChestIcon(chest.Id), ChestIcon(chest.Id + "_Open"));

        // An amount of zero gets no tile. The order of these blocks, followed by potions and
        // trinkets, is the order in the row.
        if (reward.Gold > 0)
        {
            AddPlain("Gift_gold", NumberUtils.ConvertToSuffixNotation(reward.Gold));
        }

        if (reward.HC > 0)
        {
            AddPlain("Gift_hc", NumberUtils.ConvertToSuffixNotation(reward.HC));
        }

        if (reward.Crystal > 0)
        {
            AddPlain("Gift_Crystal", reward.Crystal.ToString(CultureInfo.InvariantCulture));
        }

        if (reward.PrestigeGem > 0)
        {
            AddPlain("Gift_Prestige", NumberUtils.ConvertToSuffixNotation(reward.PrestigeGem));
        }

        foreach (var potion in reward.Potions)
        {
            AddPlain(potion.Icon, string.Format(CultureInfo.InvariantCulture, "{0}", potion.Count));
        }

        foreach (var id in reward.TrinketId)
        {
            // Sold before the chest was collected: it cannot be shown, and must not keep the message from being confirmed.
            if (player.TrinketInventory.List.Find(trinket => trinket.Id == id) is not { } trinket)
            {
                continue;
            }

            var item = Ctx.ResMan.Make(complexItemTemplate, view.currentRewardContainer);
            var icon = Ctx.ResMan.Make(trinketTemplate);
            icon.Init(trinket);
            item.Init(icon.SceneObject, "1", texts.GetText(""));
            rewardItems.Add(item.SceneObject);
        }

        // Centres the row on x = 0. One tile sits at 0, three at -180, 0 and 180, four at -270,
        // -90, 90 and 270. It has to wait until all tiles are made, since skipped rewards must
        // leave no gap.
        var x = ((rewardItems.Count * ItemSpacing) - ItemSpacing) * -0.5f;
        foreach (var item in rewardItems)
        {
            // The placer only stores the destination here; HandleAnimAvent looks it up on the tile
            // and starts the move.
            item.Add(new QuestItemPlacer()).Init(new Vector2(x, 0f));
            x += ItemSpacing;
            view.AddCurrentRewardItem(item);
        }
    }

    private static Sprite ChestIcon(string name) => Icons.Load(name);

    private void AddPlain(string icon, string counter)
    {
        // Made in its row: a tile with a canvas of its own and no parent would take the screen's size.
        var item = Ctx.ResMan.Make(itemTemplate, view.currentRewardContainer);
        item.Init(Icons.Load(icon), counter, texts.GetText(""));
        rewardItems.Add(item.SceneObject);
    }
}
