using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A set's name and its two bonuses: for two trinkets of it and for four.</summary>
public sealed class TrinketSetPanel : MonoGod
{
    public required Text setNameText;
    public required Text set2InfoText;
    public required Text set4InfoText;
    public required Image setIcon;

    public static SceneObject Build()
    {
        var heading = Row(Theme.SmallGap,
                Icon(out var icon, 56f).Named("SetIcon"),
                Label(out var name, TextStyle.Name).Named("SetName").Align(Anchor.Left).Grow())
            .Named("Heading");
        var panel = Well(heading, Bonus(out var two, "2"), Bonus(out var four, "4")).Named("TrinketSetPanel").Padded(new Insets(28f, 18f));
        return panel.With(new TrinketSetPanel { setNameText = name, set2InfoText = two, set4InfoText = four, setIcon = icon });
    }

    public void Init(string name, string set2Info, string set4Info)
    {
        setNameText.Value = name;
        set2InfoText.Value = set2Info;
        set4InfoText.Value = set4Info;
    }

    /// <summary>The emblem beside the name; not every caller has a set id at hand.</summary>
    public void SetIcon(string setId) => setIcon.Sprite = UiDb.Instance.TrinketIcons.GetIcon("TrinketSet_" + setId);

    // The count of trinkets stands on a disc before the bonus, as the bonus texts do not say it.
    private static SceneObject Bonus(out Text text, string count) =>
        Row(Theme.Gap,
                Row(PlainLabel(count, TextStyle.Tag)).On(Theme.Disc(Theme.Card)).Size(56f),
                Label(out text, TextStyle.Stat with { Wraps = true }).Named("Bonus" + count).Align(Anchor.Left).Grow())
            .Named("Bonus");
}
