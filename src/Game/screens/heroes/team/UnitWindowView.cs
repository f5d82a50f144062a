/*
 * Builds the team tab's scene and gives the controller setters for its values and lists. Build
 * creates the labels, the toggle and two containers, stores them in the view and attaches a
 * controller after it. Data comes in through SetCoins, SetDps and the Add methods, and a change of
 * the toggle goes out as AutoPlayChanged.
 */
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The team tab: the team's damage and gold over a list of the next team upgrade and the slots.</summary>
public sealed class UnitWindowView : EmbeddedWindowView
{
    public required Transform unitContainer;
    public required Transform generalUpgradeContainer;
    public required Text coinsText;
    public required Text dpsText;
    public required ScrollView scrollView;
    public required Toggle autoPlayToggle;

    public event Action<bool>? AutoPlayChanged;

    public static SceneObject Build()
    {
        var dps = Row(Theme.SmallGap, Icon("Sword", 48f), Label(out var dpsText, TextStyle.Number with { Size = 34f }).Named("Dps"))
            .Named("TeamDps");
        var gold = Price(out var coins, "Gold", TextStyle.Number with { Size = 34f, Color = Theme.Gold }).Named("Coins");
        var autoPlay = Toggle(out var toggle, "AutoPlayToggle", Label("STR_AUTO_PLAY", TextStyle.Name)).Inactive();
        var list = ScrollList(out var scroll, out var items, gap: 24f);
        items.SceneObject.Padded(new Insets(14f, 14f, 14f, 24f));
        var upgradeContainer = Column(0f).Named("GeneralUpgradeContainer").Out(out Transform upgrades);
        var slotContainer = Column(24f).Named("UnitContainer").Out(out Transform slots);
        // Separate containers keep the upgrade ahead of the slots whichever was added first; the
        // controller can make the upgrade card anew long after the slots.
        items.SceneObject.WithChildren(upgradeContainer, slotContainer);
        var view = new UnitWindowView
        {
            unitContainer = slots,
            generalUpgradeContainer = upgrades,
            coinsText = coins,
            dpsText = dpsText,
            scrollView = scroll,
            autoPlayToggle = toggle,
        };
        return TabSheet("UnitWindow", "STR_TAB_HEROES", [dps, Space(16f), gold], list, autoPlay)
            .With(view).With(new UnitWindowController());
    }

    public void SetAutoPlay(bool on) => autoPlayToggle.IsOn = on;

    public void SetCoins(double coins) => coinsText.Value = NumberUtils.ConvertToSuffixNotation(coins);

    public void SetDps(string dps) => dpsText.Value = dps;

    public void AddUnitSlotItem(UnitSlotItem item) => Place(item.Transform, unitContainer);

    public void AddGeneralUpgradeItem(GeneralUpgradeItemBig item) => Place(item.Transform, generalUpgradeContainer);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        autoPlayToggle.ValueChanged += on => AutoPlayChanged?.Invoke(on);
    }

    protected override void Update()
    {
        // Holds the list at position 1 on each update while the tab opens; afterwards the player's
        // own scrolling stands.
        if (Opening)
        {
            scrollView.NormalizedPosition = 1f;
        }
    }

    private static void Place(Transform item, Transform container)
    {
        // The item is placed relative to its container, then scale and position are set outright,
        // so neither depends on how the item was made.
        item.SetParent(container, keepWorldPlacement: false);
        item.LocalScale = Vector2.One;
        item.LocalPosition = Vector2.Zero;
    }
}
