/*
 * Shows one trinket as a clickable cell with an icon, a level badge and a flag for new ones. The
 * tab makes cells from Template, calls Init to bind a trinket and a click handler, and later calls
 * Refresh to redraw the same trinket. The flag is separate from both: the tab switches it through
 * SetNewFlagVisible and reads it back when the cell is clicked.
 */
using System.Globalization;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One unworn trinket in the tab's grid, with its level and, until it is first opened, a "new" mark.</summary>
public sealed class TrinketInventoryItem : MonoGod
{
    public const float Width = 132f;
    public const float Height = 148f;

    public required Text level;
    public required VtButton button;
    public required TrinketItem item;
    public required SceneObject newFlag;

    public event Action<TrinketInventoryItem>? Clicked;

    public static Template<TrinketInventoryItem> Template { get; } = new("TrinketInventoryItem", Build);

    /// <summary>
    /// Null until Init, so Refresh must not be called before it.
    /// </summary>
    public TrinketInstance Trinket { get; private set; } = null!;

    public bool NewFlagVisible => newFlag.ActiveSelf;

    public static SceneObject Build()
    {
        var icon = TrinketItem.Build(112f).Named("TrinketItem").CenteredAt(Anchor.Center, 0f, 8f);
        var badge = Row(Label(out var level, TextStyle.Tag)).Named("Level").On(Theme.Disc(Theme.Night))
            .Padded(new Insets(12f, 0f)).MinWidth(48f).Height(44f).CenteredAt(Anchor.Bottom, 0f, 6f);
        var flag = Chip(Label("STR_NEW_TRINKET", TextStyle.Tag with { Size = Theme.SmallestFont }), Theme.Rose).Named("NewFlag")
            .At(Anchor.TopLeft, -4f, 6f);
        var cell = new SceneObject("TrinketInventoryItem", icon, badge, flag).Size(Width, Height).Clickable(out var button);
        return cell.With(new TrinketInventoryItem
        {
            level = level,
            button = button,
            item = icon.GetRequiredComponent<TrinketItem>(),
            newFlag = flag,
        });
    }

    /// <summary>The handler replaces any earlier one, so a pooled item never reports to two owners.</summary>
    public void Init(TrinketInstance trinket, Action<TrinketInventoryItem> onClick)
    {
        Clicked = onClick;
        Trinket = trinket;
        Refresh();
    }

    /// <summary>
    /// Rereads the bound trinket, which is enough after a level-up; the new flag is left as it was.
    /// </summary>
    public void Refresh()
    {
        level.Value = Trinket.Level.ToString(CultureInfo.InvariantCulture);
        item.Init(Trinket);
    }

    public void SetNewFlagVisible(bool visible) => newFlag.SetActive(visible);

    protected override void AwakeMe()
    {
        // A flag switched on before this runs would be lost, so the tab sets it later, once the
        // cell is made.
        newFlag.SetActive(false);
        // The button is hooked once and looks up Clicked on each click, so Init can swap the
        // handler without touching the button.
        button.Clicked += () => Clicked?.Invoke(this);
    }
}
