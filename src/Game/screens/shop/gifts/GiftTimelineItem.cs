/*
 * Draws one gift as a row: a node on the vertical line at the left, and a card with picture, stage
 * and progress bar. Init binds the gift and writes its stage; Refresh may then run as often as the
 * state changes. Refresh chooses the picture, and Show sets each mark and the node colour anew, so
 * an item can go from one state to another without leftovers.
 */
using Ruda.Data;
using Vt;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One gift on the timeline: its stage and icon, and whether it is claimed, the next one, or still ahead.</summary>
public sealed class GiftTimelineItem : MonoGod
{
    public required Image icon;
    public required Text stageText;
    public required SceneObject claimedGo;
    public required SceneObject currentSelectionGo;
    /// <summary>
    /// Stands in for the gift's own picture in the Future state, so the player does not yet see
    /// what the gift is.
    /// </summary>
    public required Sprite futureIcon;
    public required SceneObject futureGo;
    public required SceneObject progressBarGo;
    public required Transform progressBarFill;

    private static readonly BoxStyle PastNode = Theme.Disc(Theme.Leaf);
    private static readonly BoxStyle CurrentNode = Theme.Disc(Theme.Gold);
    private static readonly BoxStyle AheadNode = Theme.Disc(Theme.Night);

    private IText textMan = null!;

    /// <summary>
    /// NearFuture and Future share the veil and the dark node; they differ only in whether the
    /// gift's own picture is shown.
    /// </summary>
    public enum State
    {
        Claimed,
        Current,
        NearFuture,
        Future,
    }

    public static Template<GiftTimelineItem> Template { get; } = new("GiftTimelineItem", Build);

    public required Box node { get; init; }

    /// <summary>
    /// Null until Init, and Refresh reads its icon, so Init has to come first.
    /// </summary>
    public Gift GiftDef { get; private set; } = null!;

    public State GiftState { get; private set; }

    public void Init(Gift gift)
    {
        GiftDef = gift;
        stageText.Value = textMan.GetText("STR_STAGE") + " " + gift.Stage;
    }

    /// <summary>
    /// The progress matters only in the Current state, where the bar is visible; it is a share from
    /// 0 to 1 and is used as given.
    /// </summary>
    public void Refresh(State state, float progress)
    {
        GiftState = state;
        switch (state)
        {
            case State.Claimed:
                Show(claimed: true, future: false, current: false, PastNode);
                icon.Sprite = Icons.Load(GiftDef.Icon);
                break;
            case State.Current:
                Show(claimed: false, future: false, current: true, CurrentNode);
                // The share is the horizontal scale of the fill: 0.25 covers a quarter of the bar,
                // starting from the left because of the pivot set in Build.
                progressBarFill.SetLocalScaleX(progress);
                icon.Sprite = Icons.Load(GiftDef.Icon);
                break;
            case State.NearFuture:
                Show(claimed: false, future: true, current: false, AheadNode);
                icon.Sprite = Icons.Load(GiftDef.Icon);
                break;
            case State.Future:
                Show(claimed: false, future: true, current: false, AheadNode);
                icon.Sprite = futureIcon;
                break;
            default:
                // A state without a case keeps the look of the previous one, though GiftState has
                // already changed. A new member of State needs its own case above.
                Dbg.Get().Assert(false, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not supported state {0}", state));
                break;
        }
    }

    protected override void AwakeMe() => textMan = Root.Resolve<IText>();

    /// <summary>
    /// Each call decides all marks, on or off. The progress bar has no flag of its own, as it
    /// belongs to the current gift alone.
    /// </summary>
    private void Show(bool claimed, bool future, bool current, BoxStyle nodeStyle)
    {
        claimedGo.SetActive(claimed);
        futureGo.SetActive(future);
        currentSelectionGo.SetActive(current);
        progressBarGo.SetActive(current);
        node.Style = nodeStyle;
    }

    private static SceneObject Build()
    {
        // The spine runs through every entry, so that the entries together draw one line.
        var spine = Shape(Theme.Flat(Theme.Night)).Named("Spine").Fill(new Insets(41f, -8f, 41f, -8f));
        var check = Icon("Check", 40f).Named("Claimed").At(Anchor.Center);
        var disc = Shape(AheadNode).Named("Node").Size(64f).At(Anchor.Center).Out(out Box nodeBox).WithChildren(check);
        // The disc comes after the spine, so the node covers the line that runs through it.
        var timeline = new SceneObject("Timeline", spine, disc).Size(96f, 10f).GrowHeight();

        var picture = Shape(Theme.WellBox).Named("Picture").Size(124f)
            .WithChildren(Icon(out var image, 104f).Named("Icon").At(Anchor.Center));
        var veil = Shape(new BoxStyle { Fill = Theme.Ink.WithAlpha(0.45f), Radius = Theme.CardBox.Radius }).Named("Future").Fill();
        var bar = Bar(out var fill, Theme.Teal, 30f).Named("ProgressBar");
        // With the pivot at the left edge the fill grows to the right when scaled; from the centre
        // it would grow to both sides.
        fill.SceneObject.Transform.Pivot = new Vector2(0f, 0.5f);
        var words = Column(12f, Label(out var stage, TextStyle.Name).Named("Stage").Align(Anchor.Left), bar).Grow();
        // The fill is clear because this box lies over the whole card; only its frame should show.
        var highlight = Shape(Theme.SelectedCardBox with { Fill = Color.Clear, Gloss = 0f, Drop = 0f }).Named("Current").Fill();
        // Veil and highlight are added after the picture and the words, so they lie on top of
        // them.
        var card = Card(picture, words).Named("Card").Padded(new Insets(20f, 14f)).Grow().WithChildren(veil, highlight);
        return Row(0f, timeline, card).Named("GiftTimelineItem").Padded(new Insets(0f, 8f)).Height(164f)
            .With(new GiftTimelineItem
            {
                icon = image,
                stageText = stage,
                claimedGo = check,
                currentSelectionGo = highlight,
                futureIcon = Art.Sprite("Gift_Box"),
                futureGo = veil,
                progressBarGo = bar,
                progressBarFill = fill.Transform,
                node = nodeBox,
            });
    }
}
