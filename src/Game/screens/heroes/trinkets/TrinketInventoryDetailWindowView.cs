/*
 * Builds the popup for one trinket and passes its button clicks on as events. Build lays out the
 * icon, buffs, set panel and a row of four buttons, then attaches the view with its texts and
 * buttons, and the controller with the three composite parts. The view decides nothing itself: the
 * controller fills the texts, chooses which buttons are visible and subscribes to the events that
 * AwakeMe wires up.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One trinket: its icon, level, buffs and set, the player's crystals, and what can be done with it.</summary>
public sealed class TrinketInventoryDetailWindowView : PopupWindowView
{
    public required Text crystalsText;
    public required Text trinketTitle;
    public required Text trinketLevel;
    public required VtButton closeButton;
    public required VtButton equipButton;
    public required VtButton sellButton;
    public required VtButton levelUpButton;
    public required VtButton unequipButton;
    public required Text sellPrice;
    public required Text unequipPrice;

    public event Action? EquipClicked;

    public event Action? SellClicked;

    public event Action? CloseClicked;

    public event Action? LevelUpClicked;

    public event Action? UnequipClicked;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // The event is read at the moment of the click, so the controller may subscribe before or
        // after this line, and a click without a subscriber does nothing.
        equipButton.Clicked += () => EquipClicked?.Invoke();
        sellButton.Clicked += () => SellClicked?.Invoke();
        closeButton.Clicked += () => CloseClicked?.Invoke();
        levelUpButton.Clicked += () => LevelUpClicked?.Invoke();
        unequipButton.Clicked += () => UnequipClicked?.Invoke();
    }

    /// <summary>
    /// Show asks for the template by this same constant, so the registered path and the requested
    /// one cannot drift apart.
    /// </summary>
    [ResourcePath(TrinketInventoryDetailWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var icon = TrinketItem.Build(200f);
        var top = Row(Theme.LargeGap,
                Rays(icon, 240f),
                Column(Theme.SmallGap,
                    Label(out var level, TextStyle.Heading).Named("TrinketLevel").Align(Anchor.Left),
                    Row(Theme.SmallGap, Label("STR_YOU_HAVE_CRYSTALS", TextStyle.Caption), Price(out var crystals, "Crystal").Named("Crystals"))
                        .Align(Anchor.Left))
                .Grow())
            .Named("Top");
        var buffs = TrinketBuffContainer.Build();
        var set = TrinketSetPanel.Build();
        // All four actions are built, but the controller leaves two visible at a time, so 600 of
        // the 1200 units of button width are in use.
        var actions = Row(Theme.Gap,
                Button(out var equip, "TrinketEquipButton", "STR_EQUIP", ButtonLook.Confirm).Size(300f, 136f),
                PriceButton(out var sell, out var sellPrice, "TrinketSellButton", "STR_SELL", "Crystal", ButtonLook.Danger).Width(300f),
                PriceButton(out var unequip, out var unequipPrice, "TrinketUnequipButton", "STR_UNEQUIP", "Crystal", ButtonLook.Secondary).Width(300f),
                Button(out var levelUp, "TrinketDetailLevelUpButton", "STR_LEVEL_UP", ButtonLook.Gold).Size(300f, 136f))
            .Named("Actions");

        // The components come from the very objects placed in the popup below, so what the
        // controller sets on them is what the player sees.
        var controller = new TrinketInventoryDetailWindowController
        {
            buffContainer = buffs.GetRequiredComponent<TrinketBuffContainer>(),
            trinketSetPanel = set.GetRequiredComponent<TrinketSetPanel>(),
            trinketItem = icon.GetRequiredComponent<TrinketItem>(),
        };
        return Popup("TrinketInventoryDetailWindow", out var title, top, buffs, set, actions)
            .WithCloseButton(out var close)
            .With(new TrinketInventoryDetailWindowView
            {
                crystalsText = crystals,
                trinketTitle = title,
                trinketLevel = level,
                closeButton = close,
                equipButton = equip,
                sellButton = sell,
                levelUpButton = levelUp,
                unequipButton = unequip,
                sellPrice = sellPrice,
                unequipPrice = unequipPrice,
            })
            .With(controller);
    }
}
