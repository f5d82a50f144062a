using Vt.Ui;

namespace Ruda.Ui;

public static partial class Kit
{
    private const float RibbonWidth = 640f;
    private const float RibbonWidthBesideCross = 600f;
    private const float RibbonHeight = 124f;
    private const float PopupPadding = 44f;
    private const float SheetHeaderHeight = 100f;

    /// <summary>
    /// A column on a panel over the dimmed field, as tall as its content, under a ribbon with the text of a key (null for no ribbon).
    /// Add the view and the controller with <see cref="SceneObject.With(Component)"/>. The parts are "Dim", "Panel" and "Title".
    /// </summary>
    public static SceneObject Popup(string name, string? title, params SceneObject[] content) =>
        PopupUnder(title is null ? null : Label(title, TextStyle.Title), name, content);

    /// <summary>A popup whose title code fills.</summary>
    public static SceneObject Popup(string name, out Text title, params SceneObject[] content) =>
        PopupUnder(Label(out title, TextStyle.Title), name, content);

    /// <summary>A popup with clips of its own; see <see cref="PopupClips"/>.</summary>
    public static SceneObject Popup(string name, string title, AnimatorGraph clips, params SceneObject[] content) =>
        PopupUnder(Label(title, TextStyle.Title), name, content, clips);

    /// <summary>
    /// Adds the cross at a popup's corner, which Escape clicks too. Bind its
    /// <see cref="Lanternfall.Engine.Ui.Button.Clicked"/>.
    /// </summary>
    public static SceneObject WithCloseButton(this SceneObject popup, out VtButton button)
    {
        PanelOf(popup).WithChildren(CloseButton(out button).CenteredAt(Anchor.TopRight, -18f, -14f));
        PanelOf(popup).Transform.Find("Ribbon")?.SceneObject.Width(RibbonWidthBesideCross);
        return popup;
    }

    public static SceneObject WithCloseButton(this SceneObject popup, Action close)
    {
        popup.WithCloseButton(out var button);
        button.Clicked += close;
        return popup;
    }

    /// <summary>Makes a popup wide enough for the cards of a sheet.</summary>
    public static SceneObject Wide(this SceneObject popup)
    {
        var panel = PanelOf(popup).Width(Theme.WidePopupWidth);
        panel.Padded(panel.GetRequiredComponent<LayoutGroup>().Padding with { Left = Theme.Margin, Right = Theme.Margin });
        return popup;
    }

    /// <summary>A title on an ember band with folded ends.</summary>
    public static SceneObject Ribbon(SceneObject title)
    {
        var rightTail = Icon("RibbonTail", 112f).Named("Tail").CenteredAt(Anchor.Right, 18f, -20f);
        rightTail.Transform.LocalScale = new Vector2(-1f, 1f);
        var band = Stack(title.Named("Title")).Named("Band").On(ButtonLook.Ember.Resting).Padded(new Insets(32f, 0f, 32f, ButtonLook.Lip));
        return Stack(Icon("RibbonTail", 112f).Named("Tail").CenteredAt(Anchor.Left, -18f, -20f), rightTail, band)
            .Named("Ribbon").Size(RibbonWidth, RibbonHeight);
    }

    /// <summary>
    /// A tab of the bottom panel: a column under a heading, which slides up from behind the tab strip. The pieces of
    /// <paramref name="header"/> stand to the right of the heading, clear of the panel's close button. Its canvas is on the part "Panel".
    /// </summary>
    public static SceneObject TabSheet(string name, string title, SceneObject[] header, params SceneObject[] content)
    {
        var heading = Row([Label(title, TextStyle.Heading).Named("Title"), Spacer(), .. header])
            .Named("Header").Padded(new Insets(16f, 8f, 130f, 0f)).Height(SheetHeaderHeight);
        var body = Column(Theme.SmallGap, content).Named("Body").Align(Anchor.Top).GrowHeight();

        // The ground runs off the screen on three sides, so that only its top edge shows.
        var ground = Shape(Theme.PanelBox).Named("Ground").Fill(new Insets(-8f, 0f, -8f, -60f)).CatchingPresses();
        // Drawn from a picture while nothing in it moves: an open tab full of cards stands still under a busy fight.
        var panel = Column(0f, ground, heading, body).Named("Panel").Fill()
            .Padded(new Insets(Theme.Margin, 0f, Theme.Margin, Theme.TabStripHeight))
            .With(new Canvas()).With(new Raycaster()).With(new CachedLayer());

        // A tab is open at local y 0, the middle of the screen, so that is where its pivot must lie.
        var sheet = new SceneObject(name, panel).Size(Camera.DesignSize.X, Theme.SheetHeight);
        sheet.Transform.Pivot = new Vector2(0.5f, Camera.DesignSize.Y / 2f / Theme.SheetHeight);
        return sheet.With(new EmbeddedWindowAnimator());
    }

    private static readonly HashSet<string> WaysOut = ["CloseButton", "CollectButton", "ConfirmButton", "OkButton", "YesButton", "NoButton"];

    private static SceneObject PanelOf(SceneObject popup) =>
        popup.Transform.Find(PopupClips.Panel)?.SceneObject ?? throw new ArgumentException($"{popup.Name} is not a popup.", nameof(popup));

    private static SceneObject PopupUnder(SceneObject? title, string name, SceneObject[] content, AnimatorGraph? clips = null)
    {
        var top = title is null ? PopupPadding + Theme.Gap : (RibbonHeight / 2f) + PopupPadding;
        var panel = Panel(content).Spaced(Theme.LargeGap).Padded(new Insets(PopupPadding, top, PopupPadding, PopupPadding))
            .Width(Theme.PopupWidth).At(Anchor.Center);
        if (title is not null)
        {
            panel.WithChildren(Ribbon(title).CenteredAt(Anchor.Top));
        }

        // The ways out of a popup take presses whatever buttons the tutorial has switched off.
        foreach (var button in panel.GetComponentsInChildren<VtButton>(includeInactive: true).Where(button => WaysOut.Contains(button.SceneObject.Name)))
        {
            button.ignoreTouchBlocker = true;
        }

        var dim = Shape(new BoxStyle { Fill = Theme.Dim }).Named("Dim").Fill(-Theme.Margin).CatchingPresses();
        return Layer(name, dim, panel).With(new Canvas()).With(new Raycaster()).With(new CanvasGroup()).Playing(clips ?? PopupClips.Usual);
    }
}
