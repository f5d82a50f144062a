/*
 * Assembles the tab windows, the button strip and the controller that ties them together. Build
 * makes the windows first and takes the controller of each, then makes one button per tab, and
 * hands both to ButtonPanelController. That controller finds buttons by their TabNames name and
 * their parts by child names such as "Text" and "Padlock", so a name changed here must be changed
 * there too. The notification badges share one sync controller, which sits on the strip.
 */
using Ruda.Sfx;
using Ruda.Ui.Notification;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The six tabs, and the strip of buttons that they slide up behind.</summary>
public static class ButtonPanelLayout
{
    /// <summary>
    /// Six buttons with gaps of 13 between them take 6 * 166 + 5 * 13 = 1061 units, so a wider
    /// button or a seventh tab lengthens the row.
    /// </summary>
    private const float ButtonWidth = 166f;
    private const float ButtonHeight = 132f;

    /// <summary>How far the padlock stands above the button's bottom edge while the tab is not selected.</summary>
    public const float PadlockRest = 6f;

    private static readonly BoxStyle StripBox = new() { Fill = Theme.Night, Outline = Theme.Ink, OutlineWidth = Theme.Outline };
    private static readonly BoxStyle RestingBox = new() { Fill = Theme.Plum, Radius = 26f };
    private static readonly BoxStyle SelectedBox = Theme.Raised(Theme.Gold, radius: 28f) with { Gloss = 0.4f, GlossHeight = 6f, Drop = 0f };

    /// <summary>
    /// The scale stays at zero until 0.14, then grows to full size by 0.32, overshooting a little
    /// on the way.
    /// </summary>
    private static readonly AnimatorGraph PoppingUp =
        AnimatorGraph.Playing(new Clip(0.32f).Scale("", (0f, 0f), (0.14f, 0f), (0.32f, 1f, Ease.OutBack)));

    /// <summary>In drawing order, for the canvas itself: the tutorial finds the tabs right below it.</summary>
    public static SceneObject[] Build(out ButtonPanelController panel)
    {
        SceneObject[] tabs =
        [
            UnitWindowView.Build().Out(out UnitWindowController heroes),
            SpellWindowView.Build().Out(out SpellWindowController spells),
            TrinketWindowView.Build().Out(out TrinketWindowController trinkets),
            PrestigeWindowView.Build().Out(out PrestigeWindowController prestige),
            GiftsTimelineWindowView.Build().Out(out GiftsTimelineWindowController gifts),
            ShopWindowView.Build().Out(out ShopWindowController shop),
        ];

        var sync = new NotificationSyncController();
        // This is the order along the strip. The controller looks buttons up by name, so moving
        // one changes only where it stands. Gifts is the one tab without a badge.
        SceneObject[] buttons =
        [
            TabButton(TabNames.Heroes, "TabHeroes", "STR_TAB_HEROES", SoundEventType.UI_heroesButton)
                .WithNotification(new ExistUnitToLevelUp(), sync),
            TabButton(TabNames.Spells, "TabSpells", "STR_TAB_SPELLS", SoundEventType.UI_spellsButton)
                .WithNotification(new ExistsSpellToLevelUp(), sync),
            TabButton(TabNames.Trinkets, "TabTrinkets", "STR_TAB_TRINKETS", SoundEventType.UI_heroesButton)
                .WithNotification(new ExistsNewTrinket(), sync),
            TabButton(TabNames.Prestige, "TabPrestige", "STR_TAB_PRESTIGE", SoundEventType.UI_prestigeButton)
                .WithNotification(new ExistsPrestigeUpgradeWhichCanBuy(), sync),
            TabButton(TabNames.Gifts, "TabGifts", "STR_TAB_GIFTS", SoundEventType.UI_rewardsButton),
            TabButton(TabNames.Shop, "TabShop", "STR_TAB_SHOP", SoundEventType.UI_shopButton)
                .WithNotification(new ExistsFreeItemInShop(), sync),
        ];

        // Catches presses that fall between the buttons, which would otherwise go through to what
        // lies behind the strip.
        var ground = Shape(StripBox).Named("Ground").Fill(new Insets(-8f, 0f, -8f, -8f)).CatchingPresses();
        // Starts inactive; the controller shows it only while a tab is selected.
        var close = CloseButton(out var closeButton, BackKey.Tab).Named("CloseTabButton")
            .CenteredAt(Anchor.BottomRight, -80f, Theme.SheetHeight - 10f).Playing(PoppingUp).Inactive();
        // Each button is paired with its window by name and not by position, so the list of
        // buttons needs no particular order.
        panel = new ButtonPanelController
        {
            closeButton = closeButton,
            unitWindow = heroes,
            spellWindow = spells,
            trinketWindow = trinkets,
            prestigeWindow = prestige,
            giftsTimeLineWindow = gifts,
            shopWindow = shop,
            buttons = [.. buttons.Select(button => button.GetRequiredComponent<VtButton>())],
        };
        // Wired here because the controller itself only shows and hides this button and does not
        // subscribe to it.
        closeButton.Clicked += panel.CloseCurrentWindow;

        // Drawn from a picture while no button moves, as under every fight; the chosen one and the badges stand out above the row.
        var row = Row(13f, buttons).Named("Buttons").Fill(new Insets(0f, 4f, 0f, 0f)).With(new CachedLayer { Reach = 48f });
        // Children are drawn in this order: the ground lies beneath the buttons and the close
        // button on top.
        var strip = new SceneObject("ButtonPanel", ground, row, close);
        // The strip comes last so that it is drawn over the windows, which slide up behind it.
        return [.. tabs, strip.Height(Theme.TabStripHeight).Across(Anchor.Bottom).With(panel).With(sync)];
    }

    private static SceneObject TabButton(string name, string icon, string key, SoundEventType sound)
    {
        // The panel shows "Text" for the selected button alone, so the gold plate goes with the caption.
        var caption = Label(key, TextStyle.Tag with { Size = Theme.SmallestFont }).Named("Caption").Height(40f).Across(Anchor.Bottom, 32f);
        // The negative insets let the plate stand out beyond its button: 166 + 2 * 4 = 174 wide
        // and 132 + 40 + 36 = 208 high.
        var selected = Shape(SelectedBox).Named("Text").Fill(new Insets(-4f, -40f, -4f, -36f)).WithChildren(caption).Inactive();
        // The height has to start from PadlockRest, as the controller sets it anew from that
        // constant: 6 at rest, and 6 + 30 = 36 with the default shift when selected. The padlock
        // has a button of its own, which is handed to LockableButton.
        var padlock = Layer("Padlock", Icon("Lock", 60f).At(Anchor.BottomRight, -8f, PadlockRest)).Clickable(out var redirect).Inactive();
        // The plate is the first child so that the icon is drawn over it, and the padlock the last
        // so that it covers both. The button made by Clickable is dropped here because Build
        // fetches it again from the finished object.
        return Shape(RestingBox).Named(name).Size(ButtonWidth, ButtonHeight)
            .WithChildren(selected, Icon(icon, 104f).CenteredAt(Anchor.Center), padlock)
            .Clickable(out _)
            .With(new VtSoundEvent { soundEvent = sound })
            .With(new LockableButton { LockedRedirectButton = redirect });
    }
}
