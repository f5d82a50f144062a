/*
 * Checks the interface kit's widgets and icon tables one by one, apart from any game window. Tests
 * of widgets mostly put a small layout on the stage with Show, act on it through the Game driver
 * by name or position, and compare the widget's state. The icon tests go from the plain loader to
 * a single table and then to the shared UiDb, each falling back on the one before it.
 */
using Ruda.Ui;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Lanternfall.Game.Tests;

public sealed class WidgetTests : ScreenTest
{
    /// <summary>
    /// Both the count and the trigger of the handler that greys the button. xUnit makes a new
    /// instance for each test, so it starts at zero.
    /// </summary>
    private int clicks;

    /// <summary>
    /// The seventh click turns the button grey in the middle of the second hold, so the rest of
    /// that hold and the click after it add nothing.
    /// </summary>
    [Fact]
    public void Holding_a_button_repeats_until_it_turns_grey_and_then_it_ignores_clicks_for_two_seconds()
    {
        Show(Button(out var button, "Buy", null, ButtonLook.Confirm).Repeating());
        button.OnClick += _ => button.SetGray(++clicks >= 7, active: true);

        Game.Hold("Buy", 0.75);
        Assert.Equal(4, clicks);

        Game.Hold("Buy", 1.5);
        Game.Click("Buy");
        Assert.Equal(7, clicks);
        Assert.Same(ButtonLook.Refused.Resting, Game.Find<Box>("Buy/Face").Style);

        // Greying a grey button must not start the two seconds again: if it did, the click after
        // 1.3 seconds would still be ignored and the count would stay at 7.
        button.SetGray(true, true);
        Game.Run(1.3);
        Game.Click("Buy");
        Assert.Equal(8, clicks);
    }

    [Fact]
    public void The_tutorial_can_switch_off_all_buttons_but_the_first_of_a_name()
    {
        var row = Show(Row([.. new[] { "Other", "BuyButton", "BuyButton" }.Select(name => Button(name, null, ButtonLook.Gold))]));
        var buttons = row.GetComponentsInChildren<VtButton>();
        var clicked = new List<int>();
        buttons.ForEach(button => button.OnClick += _ => clicked.Add(buttons.IndexOf(button)));
        var deactivator = Game.Find<ButtonTouchDeactivator>();

        deactivator.DeactiveAllExcept("BuyButton", "Missing");
        // While the others are switched off only the first BuyButton, index 1, answers; after the
        // cancel all three do, which gives 1 and then 0, 1, 2.
        buttons.ForEach(button => Game.ClickAt(button.Transform.WorldRect.Center));
        deactivator.CancelDeactivation();
        buttons.ForEach(Game.Click);

        Assert.Equal([1, 0, 1, 2], clicked);
        Assert.Contains(Game.Logged, entry => entry.Message == "No such button with name Missing exists");
    }

    [Fact]
    public void A_field_edits_at_the_caret_within_its_rules_and_only_while_it_has_the_keyboard()
    {
        Show(InputField(out var field, "Name", characterLimit: 6).Width(600));
        field.Validator = new NoBlanks();
        field.Value = "ab";

        Game.Click("Name");
        Game.PressKey(Key.Left);
        // The caret stands between a and b. The blank and the line break are dropped, and the
        // limit of 6 stops the typing at a1234b. Backspace then takes the 4, and Home with Delete
        // takes the a, which leaves 123b.
        Game.Type("1 2\n3456");
        Game.PressKey(Key.Backspace);
        Game.PressKey(Key.Home);
        Game.PressKey(Key.Delete);
        Assert.Equal("123b", field.Value);

        // A click outside the field takes the keyboard from it, so the Delete that follows changes
        // nothing.
        Game.ClickAt(new Vector2(0, 5));
        Game.PressKey(Key.Delete);
        Assert.Equal(("123b", false), (field.Value, Game.Stage.Input.WantsText));
    }

    [Fact]
    public void Choices_exclude_one_another_and_a_slider_follows_a_drag_to_its_end()
    {
        Show(Column(
            Choice(out var first, "First", Space(1)),
            Choice(out var second, "Second", Space(1)),
            Slider(out var slider, "Speed", 1, 5, 1)).Width(600).At(Anchor.Center).With(new ToggleGroup()));

        Game.Click("First");
        Game.Click("Second");
        Game.Click("Speed");
        // The click lands in the middle of the slider, and the middle of 1 to 5 is 3. The drag
        // then runs past the end and stops at 5.
        Assert.Equal(3, slider.Value, 0.01f);
        Game.Drag("Speed", new Vector2(500, 200));

        Assert.Equal((false, true, 5f), (first.IsOn, second.IsOn, slider.Value));
    }

    [Fact]
    public void A_list_filled_in_this_frame_can_be_centred_on_an_item()
    {
        Show(ScrollList(out var scroll, out var items).Size(500));
        items.SceneObject.WithChildren([.. Enumerable.Range(0, 20).Select(_ => Card().Height(100))]);

        // No frame runs between filling the list and this call, so it cannot rely on a layout made
        // earlier. The tenth of twenty items is far enough from both ends to reach the centre.
        scroll.CenterOn(items.GetChild(9));

        Assert.Equal(0f, items.GetChild(9).WorldRect.Center.Y, 0.001f);
    }

    /// <summary>
    /// Fractions of a second are cut, so 0.5 shows 00, while exactly zero shows nothing. Whole days
    /// are dropped as well: 25 hours show as 1.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(65, "01:05")]
    [InlineData(0.5, "00")]
    [InlineData(0, "")]
    [InlineData(25 * 3600, "01:00:00")]
    public void A_timer_leaves_out_its_leading_zero_parts(float seconds, string shown)
    {
        var timer = new Vt.Ui.Timer { text = new Text() };
        timer.Set(seconds);
        Assert.Equal(shown, timer.text.Value);
    }

    /// <summary>
    /// The view is 4 high and spans -2 to 2. Content 10 high may move between -3, where its top
    /// meets the view's top, and 3, where its bottom meets the view's bottom. Content 2 high rests
    /// on the bottom at -1.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 3)]
    [InlineData(10, -100, -3)]
    [InlineData(2, 0, -1)]
    public void A_scroll_panel_keeps_its_content_in_view_and_short_content_at_the_bottom(float height, float y, float trimmed)
    {
        var content = new SceneObject("Content").With(out var extent, new BoxCollider2D { Size = new Vector2(1, height) });
        var view = new SceneObject("View", content).With(out var frame, new BoxCollider2D { Size = new Vector2(1, 4) });
        content.Transform.SetPositionY(y);

        Game.Show(view.With(new ScrollPanel { viewFrame = frame, container = content.Transform, containerFrame = extent }));

        Assert.Equal(trimmed, content.Transform.Position.Y);
    }

    [Fact]
    public void An_icon_is_found_by_its_name_an_alias_or_a_face_and_a_missing_one_is_clear_and_listed()
    {
        Assert.Equal(
            ["Skill_Fennel_1", "Rare_Up", "Gold", "ChestWood", "ElementFire", "Brannock_Portrait"],
            new[] { "Skill_Fennel_1", "Rare_Up", "sc", "ChestWood", "ElementFire", "Brannock_Portrait" }.Select(name => Icons.Load(name).Name));

        var missing = Icons.Load("NoIconHasThisName");
        Assert.Same(missing, Icons.Load("NoIconHasThisName"));
        Assert.False(Icons.Has("NoIconHasThisName"));
        Assert.Contains("NoIconHasThisName", Art.Missing);
        // Two loads and a Has of the same name leave a single warning.
        Assert.Single(Game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("NoIconHasThisName", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_finds_entry_names_before_sprite_names_and_sends_the_names_it_lacks_to_the_one_way_to_an_icon()
    {
        // Gold is both an entry's name and the sprite of entry A. Asking for it gives Gem, because
        // entry names win; Mana is no entry's name and is found by its sprite.
        var table = new IconsDb([new("A", Art.Sprite("Gold")), new("Gold", Art.Sprite("Gem")), new("B", Art.Sprite("Mana"))]);

        Assert.Equal(["Gold", "Gem", "Mana"], new[] { "A", "Gold", "Mana" }.Select(name => table.GetIcon(name).Name));
        // Find looks in the table alone, while GetIcon and Has go on to Icons for a name the table
        // lacks.
        Assert.Null(table.Find("Crystal"));
        Assert.Same(Icons.Load("Crystal"), table.GetIcon("Crystal"));
        Assert.True(table.Has("A") && table.Has("Crystal"));

        var missing = table.GetIcon("NoTableHasThisName");
        Assert.Same(Icons.Load("NoTableHasThisName"), missing);
        Assert.Same(missing, UiDb.Instance.GetIcon("NoTableHasThisName"));
        Assert.False(table.Has("NoTableHasThisName"));
        Assert.Contains("NoTableHasThisName", Art.Missing);
        Assert.Single(Game.Logged, entry => entry.Message.Contains("NoTableHasThisName", StringComparison.Ordinal));
    }

    [Fact]
    public void The_interface_tables_hold_the_shipped_icons_and_the_resources_are_asked_before_the_chests()
    {
        var shipped = UiDb.Instance;
        Assert.True(shipped.SceneObject.SurvivesSceneLoads);
        Assert.Equal(
            ["Skill_Fennel_1", "Rare_Up", "TrinketSet_Ember", "Gem", "TabTrinkets", "PotionSkip", "ChestWood"],
            new[]
            {
                shipped.SkillIcons.Find("Skill_Fennel_1"), shipped.TrinketIcons.Find("Rare_Up"),
                shipped.TrinketIcons.Find("TrinketSet_Ember"), shipped.ResourcesIcons.Find("hc"),
                shipped.ResourcesIcons.Find("trinket"), shipped.ResourcesIcons.Find("shop_skip_potion"), shipped.ChestIcons.Find("ChestWood"),
            }.Select(icon => icon?.Name));
        Assert.Equal("Gem", shipped.GetIcon("hc").Name);

        // The same name in both tables with different sprites shows which table is asked first.
        var both = new UiDb
        {
            ResourcesIcons = new IconsDb([new("Both", Art.Sprite("Gold"))]),
            ChestIcons = new IconsDb([new("Both", Art.Sprite("ChestWood"))]),
        };
        // Once on the stage and stepped, this object takes over as the shared instance.
        Game.Stage.Add(new SceneObject("Assets").With(both));
        Game.Step();
        Assert.Same(both, UiDb.Instance);
        Assert.Equal("Gold", UiDb.Instance.GetIcon("Both").Name);
    }

    private sealed class NoBlanks : CharacterValidator
    {
        /// <summary>
        /// Returning the null character makes the field drop the typed one.
        /// </summary>
        public override char Validate(string text, int position, char character) => character == ' ' ? '\0' : character;
    }
}
