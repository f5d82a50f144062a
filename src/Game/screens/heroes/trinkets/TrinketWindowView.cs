/*
 * Builds the whole trinket tab in one static call and then serves as its surface at run time.
 * Clicks leave through the events that AwakeMe wires to the buttons, while items, background cells
 * and the empty message come in through AddItem, SetGridCells and ShowEmptyState. The bag is made
 * of two grids with the same columns, gap and padding: one holds the items and scrolls, the other
 * lies behind it and holds only empty cells. LateUpdate copies the vertical offset of the first to
 * the second, so that an item stays over its cell.
 */
using Ruda.Data;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The trinkets tab: the shown hero with a slot for each shape, what the hero's trinkets add up to, and the unworn ones.</summary>
public sealed class TrinketWindowView : EmbeddedWindowView
{
    /// <summary>
    /// Shared by both grids and by the row count in SetGridCells, which must agree for the cells to
    /// line up with the items.
    /// </summary>
    public const int Columns = 7;
    private const float CellGap = 12f;

    // The empty cells behind the items fill at least this many rows, so that the grid reads as a bag even when nearly empty.
    private const int BackgroundRows = 3;

    private static readonly Insets GridPadding = new(12f, 10f, 12f, 16f);

    public required VtButton leftUnitButton;
    public required VtButton rightUnitButton;
    public required VtButton unitButton;
    public required VtButton sortButton;
    public required VtButton infoButton;
    public required Image unitIcon;
    public required Transform trinketInventoryContainer;
    public required Transform gridContainer;
    public required ScrollView scrollView;
    public required SceneObject emptyState;
    public required Text emptyStateText;

    public event Action? LeftUnitArrowAction;

    public event Action? RightUnitArrowAction;

    public event Action? UnitAction;

    public event Action? SortAction;

    public event Action? InfoAction;

    public static SceneObject Build()
    {
        var sort = Button(out var sortButton, "TrinketSortButton", ButtonLook.Quiet, Label(out _, TextStyle.Tag with { Size = 30f }).Named("Order"),
                Icon("Sort", 40f)).Height(92f).MinWidth(220f);
        var info = IconButton(out var infoButton, "TrinketInfoButton", "Info", ButtonLook.Secondary, 92f);

        var face = Portrait(out var portrait, 124f).Named("UnitIcon");
        var skills = Icon("Bolt", 44f).Named("SkillsMark").At(Anchor.BottomRight, 8f, -6f);
        var unit = Stack(face, skills).Named("TrinketUnitButton").Size(124f).Clickable(out var unitButton);
        var heroPanel = Card(
                IconButton(out var left, "LeftUnitButton", "ArrowLeft", ButtonLook.Quiet, Theme.SmallestTarget),
                unit,
                IconButton(out var right, "RightUnitButton", "ArrowRight", ButtonLook.Quiet, Theme.SmallestTarget),
                Spacer(),
                Row(14f, [.. Enum.GetValues<TrinketShape>().Select(TrinketSlot.Build)]).Named("Slots"))
            .Named("HeroPanel").Spaced(14f).Padded(new Insets(20f, 16f));
        // Collected from the finished panel, since the slots are made inside the row and no
        // reference to them comes out. Inactive ones are included, so a slot that starts hidden is
        // still handed to the controller.
        var slots = heroPanel.GetComponentsInChildren<TrinketSlot>(includeInactive: true).ToList();
        var stats = UnitTrinketStatPanel.Build();

        var items = Grid(out var content, Columns, CellGap).Named("Content").Padded(GridPadding);
        var grid = Grid(out var background, Columns, CellGap).Named("GridContainer").Padded(GridPadding);
        var scroll = Scroll(out var scrollView, items);
        // The background goes into the viewport and not into the scrolled content, so scrolling
        // does not move it by itself; LateUpdate does that.
        scroll.Part("Viewport").WithChildren(grid.Across(Anchor.Top));
        // As first sibling it is drawn before the items and so stays behind them.
        grid.Transform.SetAsFirstSibling();
        var empty = Column(Theme.SmallGap, Icon("TabTrinkets", 96f).Tint(Color.White.WithAlpha(0.6f)),
                Label(out var emptyText, TextStyle.Note with { Size = 32f }).Width(640f))
            .Named("EmptyState").On(Theme.CardBox).Padded(new Insets(Theme.LargeGap, Theme.Gap)).CenteredAt(Anchor.Center).Inactive();
        var bag = Stack(scroll, empty).Named("Bag").GrowHeight();

        var view = new TrinketWindowView
        {
            leftUnitButton = left,
            rightUnitButton = right,
            unitButton = unitButton,
            sortButton = sortButton,
            infoButton = infoButton,
            unitIcon = portrait,
            trinketInventoryContainer = content,
            gridContainer = background,
            scrollView = scrollView,
            emptyState = empty,
            emptyStateText = emptyText,
        };
        // Takes the same sorter, panel and slots that are placed in the sheet, so what the
        // controller changes is what the player sees.
        var controller = new TrinketWindowController
        {
            sorter = new TrinketSorter(),
            trinketInventoryItem = TrinketInventoryItem.Template,
            trinketStatPanel = stats.GetRequiredComponent<UnitTrinketStatPanel>(),
            trinketSlots = slots,
        };
        return TabSheet("TrinketWindow", "STR_TAB_TRINKETS", [sort, info], heroPanel, stats, bag)
            .With(view).With(controller.sorter).With(controller);
    }

    /// <summary>Keeps an empty cell behind each shown item, and enough of them to fill the view.</summary>
    public void SetGridCells(int shownItems)
    {
        // Adding Columns - 1 before the integer division rounds up: 22 items give 28 / 7 = 4 rows
        // and 28 cells. With no items the division gives 0, and the minimum of 3 rows leaves 21
        // cells.
        var rows = Math.Max(BackgroundRows, (shownItems + Columns - 1) / Columns);
        var wanted = rows * Columns;
        // Cells are added when too few exist and are not destroyed later, so a grid that shrinks
        // and grows again reuses them.
        while (gridContainer.ChildCount < wanted)
        {
            var cell = Shape(Theme.WellBox).Named("Cell").Size(TrinketInventoryItem.Width, TrinketInventoryItem.Height);
            cell.Transform.SetParent(gridContainer, keepWorldPlacement: false);
        }

        for (var i = 0; i < gridContainer.ChildCount; i++)
        {
            // Hides the surplus from an earlier, longer list: with 28 cells made and 21 wanted,
            // indexes 21 to 27 go dark. It also brings hidden cells back when the count rises.
            gridContainer.GetChild(i).SceneObject.SetActive(i < wanted);
        }
    }

    /// <summary>
    /// A null text hides the message, while an empty string would still show its box.
    /// </summary>
    public void ShowEmptyState(string? text)
    {
        emptyState.SetActive(text is not null);
        emptyStateText.Value = text ?? "";
    }

    public void AddItem(TrinketInventoryItem item)
    {
        // The item drops its old world placement, and position and scale are reset, so nothing
        // from an earlier parent carries over into the grid.
        item.Transform.SetParent(trinketInventoryContainer, keepWorldPlacement: false);
        item.Transform.LocalPosition = Vector2.Zero;
        item.Transform.LocalScale = Vector2.One;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // The lambdas read the event at the moment of the click, so handlers may subscribe after
        // this has run, and a click without subscribers does nothing.
        leftUnitButton.Clicked += () => LeftUnitArrowAction?.Invoke();
        rightUnitButton.Clicked += () => RightUnitArrowAction?.Invoke();
        unitButton.Clicked += () => UnitAction?.Invoke();
        sortButton.Clicked += () => SortAction?.Invoke();
        infoButton.Clicked += () => InfoAction?.Invoke();
    }

    // After the frame's updates, so that the background follows wherever the scroll view has put the items.
    protected override void LateUpdate()
    {
        // Set again on each frame of the opening, so that the list ends the opening at this
        // position; afterwards the player's own scrolling is left alone. It comes before the copy
        // below, which reads the position of the items.
        if (Opening)
        {
            scrollView.NormalizedPosition = 1f;
        }

        // Only Y is taken over; the background keeps its own X.
        gridContainer.AnchoredPosition = gridContainer.AnchoredPosition with { Y = trinketInventoryContainer.AnchoredPosition.Y };
    }
}
