/*
 * Drives popups, tab sheets, the loading cover and the scroll window through opening and closing
 * with simulated clicks, Escape and frames. The inherited Show puts elements on the screen, Settle
 * lets running animations end, and Game plays the user. Callbacks add words to a shared trace, so
 * one comparison proves which of them ran, how often and in what order. Frames stepped between a
 * call and Settle matter, because they catch a window in mid animation.
 */
using Ruda.Ui;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Lanternfall.Game.Tests;

public sealed class WindowTests : ScreenTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the trace starts empty in
    /// all of them, each theory row included.
    /// </summary>
    private readonly List<string> trace = [];

    [Theory]
    [InlineData("YesButton", "yes")]
    [InlineData("NoButton", "no")]
    public void A_question_runs_its_answer_and_is_destroyed_after_closing(string button, string answer)
    {
        var dialog = Ask("");
        dialog.CloseFinished += () => trace.Add("closed");
        Assert.True(dialog.view.Opening);
        Settle();
        Assert.False(dialog.view.Opening || Game.IsShown("ConfirmButton"));

        Game.Click(button);
        Assert.True(dialog.view.Closing);
        Settle();

        // The order is the point: the answer runs before CloseFinished, and the window is
        // destroyed by the time the close has settled.
        Assert.Equal([answer, "closed"], trace);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_dialog_with_plain_settings_stays_and_keeps_clicks_from_what_lies_behind()
    {
        var behind = Show(Button("Behind", null, ButtonLook.Confirm).At(Anchor.Top).OnClick(() => trace.Add("behind")));
        var dialog = DialogWindowController.Show("Update", new DialogSettings(), () => trace.Add("ok"));
        Settle();

        Game.Click("ConfirmButton");
        // A click by position goes to whatever lies on top there, so a dialog that let it through
        // would add "behind" to the trace.
        Game.ClickAt(behind.Transform.WorldRect.Center);
        Settle();

        Assert.Equal(["ok"], trace);
        Assert.True(dialog.view.IsOpen);
    }

    [Fact]
    public void Escape_answers_each_popup_once_from_the_top_and_then_the_highest_named_binding()
    {
        foreach (var name in new[] { BackKey.Tab, BackKey.Quit, "Unlisted" })
        {
            Show(Button(name, null, ButtonLook.Quiet).OnBackKey(name).OnClick(() => trace.Add(name)));
        }

        Ask("lower ");
        Ask("upper ");
        Settle();

        Game.Escape();
        // There is no Settle between the presses, so the upper popup has had no time to finish
        // closing. This press must go to the lower one and not answer the upper twice.
        Game.Escape();
        Game.Escape();
        Game.Find<VtButton>(BackKey.Tab).SetActive(false);
        // With the Tab button switched off this press adds nothing: neither the Quit nor the
        // Unlisted button steps in for it.
        Game.Escape();

        Assert.Equal(["upper no", "lower no", BackKey.Tab], trace);
    }

    [Theory]
    [InlineData("lesson")]
    [InlineData("one button")]
    [InlineData("graphic")]
    public void Escape_passes_over_a_button_that_takes_no_touches_as_the_pointer_does(string how)
    {
        var locked = Show(Button("Locked", null, ButtonLook.Quiet).OnBackKey(BackKey.Tab).OnClick(() => trace.Add("locked")))
            .GetRequiredComponent<VtButton>();
        Show(Button("Spared", null, ButtonLook.Quiet).At(Anchor.Top).OnClick(() => trace.Add("spared")));
        var deactivator = Game.Find<ButtonTouchDeactivator>();
        // False turns touches off and true turns them on again. The lesson row picks one of two
        // calls and runs it at once; the cast gives the conditional its delegate type.
        Action<bool> touches = how switch
        {
            "lesson" => on => (on ? (Action)deactivator.CancelDeactivation : () => deactivator.DeactiveAllExcept("Spared"))(),
            "one button" => on => ButtonTouchDeactivator.SetRaycastTargetOnTargetGraphic(locked, on),
            _ => on => ButtonTouchDeactivator.GetButtonTargetGraphic(locked)!.RaycastTarget = on,
        };

        touches(false);
        Game.Escape();
        Game.ClickAt(locked.Transform.WorldRect.Center);
        Game.Step();
        Assert.Empty(trace);
        Assert.False(Game.CanClick(locked.SceneObject));

        touches(true);
        Game.Escape();
        Game.Click(locked);
        Assert.Equal(["locked", "locked"], trace);
    }

    /// <summary>
    /// With 0 the window is reopened before a frame of the close has run, with 2 the close is
    /// already under way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Opening_a_popup_again_cancels_its_running_close(int framesLater)
    {
        var dialog = Ask("");
        Settle();

        dialog.Close(instant: false);
        Game.Step(framesLater);
        dialog.view.Open(instant: false);
        Settle();

        Assert.Equal((true, false, false), (dialog.view.IsOpen, dialog.view.Opening, dialog.view.Closing));
        Assert.Equal(1f, dialog.GetComponent<CanvasGroup>()?.Alpha);
        Game.Click("YesButton");
        Assert.Equal(["yes"], trace);
    }

    [Fact]
    public void A_tab_slides_on_real_time_and_turns_round_where_it_stands()
    {
        var tab = AddTab();
        Assert.Equal(-Theme.SheetHeight, tab.Transform.LocalPosition.Y);
        // At scale 0 game time stands still, so a slide that counted scaled time would never
        // arrive.
        Time.Scale = 0f;

        tab.Open(null, instant: false);
        Settle();
        Assert.Equal(Camera.Main.WorldRect.Y, tab.Transform.WorldRect.Y, 0.001f);

        tab.Close(instant: false);
        Game.Step(3);
        var partWay = tab.Transform.LocalPosition.Y;
        tab.Open(null, instant: false);
        // Part way means at least one unit from both ends, which proves that the slide had begun
        // and not ended. The next check shows that Open goes on from there without a jump.
        Assert.InRange(partWay, 1 - Theme.SheetHeight, -1);
        Assert.Equal(partWay, tab.Transform.LocalPosition.Y);
        Settle();
        Assert.Equal((0f, true, true), (tab.Transform.LocalPosition.Y, tab.view.canvas?.Enabled, tab.view.raycaster?.Enabled));
    }

    [Fact]
    public void Refreshes_asked_for_during_a_pause_become_one_after_it()
    {
        var tab = AddTab();
        // The empty action is there because the compiler can't see that the callback assigns
        // resume. Calling resume a second time must change nothing.
        Action resume = () => { };
        tab.PauseFor(given => resume = given);
        tab.Refresh();
        tab.Refresh();
        Game.Step(3);
        Assert.Equal(0, tab.Refreshes);

        resume();
        resume();
        Game.Step(3);
        Assert.Equal(1, tab.Refreshes);
    }

    [Fact]
    public void The_loading_cover_takes_clicks_while_up_and_a_newer_fade_stops_the_older()
    {
        var behind = Show(Button("Behind", null, ButtonLook.Confirm).At(Anchor.Top).OnClick(() => trace.Add("behind")));
        var cover = Loading.Instance;
        cover.Show(() => trace.Add("up"), useSplash: false, delay: 0.2f, useFade: false);
        // A Show while another is pending is dropped together with its callback, so "ignored"
        // never reaches the trace.
        cover.Show(() => trace.Add("ignored"), useSplash: true, delay: 0f, useFade: true);
        Game.Run(0.2);
        Assert.Empty(trace);
        Game.Run(0.2);
        Game.ClickAt(behind.Transform.WorldRect.Center);
        Assert.Equal(["up"], trace);

        // The next Show cuts this Hide off after three frames, so its "down" never runs; only the
        // later, undisturbed Hide reports.
        cover.Hide(() => trace.Add("down"));
        Game.Step(3);
        cover.Show(() => trace.Add("up again"), useSplash: true, delay: 0f, useFade: true);
        Game.Run(1);
        Assert.Equal(["up", "up again"], trace);
        Assert.Equal(1f, cover.canvasGroup.Alpha);

        cover.Hide(() => trace.Add("down"));
        Game.Run(1);
        Game.ClickAt(behind.Transform.WorldRect.Center);
        Assert.Equal(["up", "up again", "down", "behind"], trace);
        Assert.False(cover.IsUp);
    }

    [Fact]
    public void A_scroll_window_opens_at_the_top_of_its_text_and_reports_only_once_it_is_gone()
    {
        var text = string.Join("\n\n", Enumerable.Repeat("Lanterns are waiting all along the dusk road.", 40));
        var window = ScrollWindowController.Show(new ScrollWindowParam(text, () => trace.Add("gone")));
        Settle();
        Assert.Equal(1f, window.GetComponentInChildren<ScrollView>()!.NormalizedPosition, 0.001f);

        Game.Escape();
        Assert.True(window.view.Closing);
        Assert.Empty(trace);
        Settle();
        Assert.Equal(["gone"], trace);
        Assert.True(window.IsDestroyed);
    }

    private DialogWindowController Ask(string who) =>
        DialogWindowController.Show("Sure?", DialogSettings.DefaultYesNo(), () => trace.Add(who + "yes"), () => trace.Add(who + "no"));

    private CountingTab AddTab()
    {
        Show(TabSheet("Tab", "STR_UI_OK", []).With(new EmbeddedWindowView()).With(out var tab, new CountingTab()));
        tab.Close(instant: true);
        return tab;
    }

    /// <summary>
    /// Refreshes counts the refreshes that really run, not the calls of Refresh, which is what
    /// tells a merged request from a lost or doubled one.
    /// </summary>
    private sealed class CountingTab : EmbeddedWindowController<EmbeddedWindowView, EmptyWindowParam>
    {
        public int Refreshes { get; private set; }

        public void PauseFor(Action<Action> request) => PauseRefreshingFor(request);

        protected override void CustomRefresh() => Refreshes++;
    }
}
