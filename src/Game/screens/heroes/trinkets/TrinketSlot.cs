/*
 * Shows one of the hero's trinket places, fixed to a shape when it is built. The tab finds the
 * worn trinket of that shape and passes it to Init, or null for an empty place, which leaves just
 * the hollow outline. Clicks go out through Clicked with the slot itself, so the tab can read
 * Trinket from it.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The place on the shown hero for one shape of trinket: empty, or holding one with its level.</summary>
public sealed class TrinketSlot : MonoGod
{
    /// <summary>
    /// The parts are sized from this: the outline is 124 - 16 = 108 wide and the icon 124 - 20 =
    /// 104.
    /// </summary>
    public const float Side = 124f;

    public required TrinketShape Shape;
    public required TrinketItem item;
    public required Text level;
    public required VtButton button;
    public required SceneObject levelContainer;

    public event Action<TrinketSlot>? Clicked;

    /// <summary>
    /// Null while the place is empty; the tab checks this before it opens the detail popup.
    /// </summary>
    public TrinketInstance? Trinket { get; private set; }

    public static SceneObject Build(TrinketShape shape)
    {
        // Turned by the same angle as a trinket of this shape, so the icon lies along its outline;
        // Right, for example, gives -90 degrees.
        var hollow = Icon("TrinketSlot_Up", Side - 16f).Named("Empty").CenteredAt(Anchor.Center).Rotated(TrinketItem.AngleOf(shape));
        var icon = TrinketItem.Build(Side - 20f).Named("TrinketItem").CenteredAt(Anchor.Center);
        var badge = Row(Label(out var level, TextStyle.Tag)).Named("LevelContainer").On(Theme.Disc(Theme.Night))
            .Padded(new Insets(12f, 0f)).MinWidth(48f).Height(44f).CenteredAt(Anchor.Bottom, 0f, 4f);
        var slot = Shape(Theme.WellBox).Named("TrinketSlot_" + shape).Size(Side).WithChildren(hollow, icon, badge)
            .Clickable(out var button);
        return slot.With(new TrinketSlot
        {
            Shape = shape,
            item = icon.GetRequiredComponent<TrinketItem>(),
            level = level,
            button = button,
            levelContainer = badge,
        });
    }

    public void Init(TrinketInstance? trinket)
    {
        Trinket = trinket;
        // An empty place has nothing to open, so its button is off.
        button.SetActive(trinket is not null);
        levelContainer.SetActive(trinket is not null);
        item.SceneObject.SetActive(trinket is not null);
        // An emptied slot keeps its last level and icon, but both are hidden until the next
        // trinket overwrites them.
        if (trinket is not null)
        {
            level.Value = trinket.Level.ToString(CultureInfo.InvariantCulture);
            item.Init(trinket);
        }
    }

    protected override void AwakeMe() => button.Clicked += () => Clicked?.Invoke(this);
}
