/*
 * Lays out the interface kit's pieces and opens its dialogs over an otherwise empty screen, with
 * no battle behind them. Each shot takes the fresh driver that Gallery.Take makes and disposes,
 * puts a screen on it with WithScreen, and runs it on where a window needs time to open. The
 * private helpers build sample pieces with made-up texts; Saying writes a label and hands the
 * piece back, so that calls can be chained inside a layout.
 */
using Lanternfall.Engine.Platform;
using Ruda.Ui;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Lanternfall.Workbench;

/// <summary>The kit's pieces in every state, and its two kinds of window.</summary>
internal static class KitShots
{
    [Shot("kit")]
    private static void Pieces(GameDriver game)
    {
        // The layout is one nested expression. The out variables pick out the pieces whose state
        // is set further down, once the whole sheet has been built.
        var sheet = Column(Theme.Gap + 4f,
            Ribbon(PlainLabel("THE KIT", TextStyle.Title)),
            Row(Words("HEADING", TextStyle.Heading), Words("NAME", TextStyle.Name), Words("LV 24", TextStyle.Accent),
                Words("CAPTION", TextStyle.Caption), Words("125K", TextStyle.Number), Words("TAG", TextStyle.Tag)),
            Words("Body text wraps over as many lines as it needs, and may hold <sprite name=Gold> icons.", TextStyle.Body),
            Row(Sample("CONFIRM", ButtonLook.Confirm), Sample("OTHER", ButtonLook.Secondary), Sample("DANGER", ButtonLook.Danger)),
            Row(Sample("HOVER", ButtonLook.Confirm).Out(out VtButton hovered),
                Sample("PRESSED", ButtonLook.Confirm).Out(out VtButton pressed),
                Sample("REFUSED", ButtonLook.Confirm).Out(out VtButton refused)),
            Row(LevelUp("12.6K"),
                IconButton(out _, "Skills", "Bolt", ButtonLook.Secondary).WithChildren(Badge(out _).Saying("3")),
                CloseButton(out _),
                SmallButton(out _, "Gold", null, ButtonLook.Gold).Saying("GOLD"),
                SmallButton(out _, "Quiet", null, ButtonLook.Quiet).Saying("QUIET")),
            Row(Pill(Price(out _, "Gold", TextStyle.Heading with { Color = Theme.Gold })).Saying("48.21K"),
                Pill(Icon("Skull", 48f), Words("3/8", TextStyle.Number)),
                Chip(Words("EPIC", TextStyle.Tag), Theme.Violet),
                Portrait(out var face, 128f, Theme.Gold)),
            Row(Bar(out var health, out _, Theme.Rose).Saying("1.84M"), Bar(out var progress, Theme.Teal)),
            HeroCard("Brannock", "Fire", 3),
            Row(Toggle(out var music, "Music", Words("MUSIC", TextStyle.Name)).Grow(), Space(40f),
                Toggle(out _, "Sound", Words("SOUND", TextStyle.Name)).Grow()),
            Row(Choice(out var often, "Often", Words("OFTEN", TextStyle.Name)).Grow(),
                Choice(out _, "Never", Words("NEVER", TextStyle.Name)).Grow(),
                Slider(out _, "Speed", 0f, 1f, 0.6f)),
            InputField(out _, "Name"),
            Well(EmptyState("STR_UI_MSG_NOT_ENOUGH_CRYSTALS").Padded(0f)));
        face.Sprite = Art.Sprite("Fennel_Portrait");
        (health.FillAmount, progress.FillAmount) = (0.62f, 0.4f);
        music.IsOn = often.IsOn = true;
        // Grayed by hand, since no purchase check stands behind this sample to refuse it.
        refused.SetGray(true, true);

        game.WithScreen(sheet.On(new BoxStyle { Fill = Theme.Plum }).Padded(Theme.Margin).Fill());
        // The field can be clicked only once the sheet is on the screen, and the click comes
        // before the typing so that the text has a field to go to.
        game.Click("Name");
        game.Type("Lamplighter_7");
        // The handlers are called directly because one pointer could not hover over one button and
        // press another at the same time. They come after the click on the field, and the last
        // step lets the new looks reach the picture.
        hovered.HandlePointerEnter(default);
        pressed.HandlePointerDown(default);
        game.Step();
    }

    /// <summary>
    /// The cards go down from three filled segments to none, so the sheet shows level-up buttons
    /// both live and gray. The plain strip at the bottom takes the place of the tab buttons, and
    /// the close button is placed by the sheet's height, so it moves along if that changes.
    /// </summary>
    [Shot("kit_sheet")]
    private static void Sheet(GameDriver game) => game.WithScreen(
        TabSheet("Sheet", "HEROES", [Stat(out _, "Sword", TextStyle.Caption).Saying("9.6K DPS")],
            Scroll(out _, Column(14f,
                HeroCard("Brannock", "Fire", 3), HeroCard("Marisol", "Water", 2),
                HeroCard("Fennel", "Earth", 1), HeroCard("Brannock", "Ice", 0)))),
        CloseButton(out _).CenteredAt(Anchor.BottomRight, -80f, Theme.SheetHeight - 10f),
        Shape(new BoxStyle { Fill = Theme.Night }).Height(Theme.TabStripHeight).Across(Anchor.Bottom));

    /// <summary>
    /// The half second at the end gives the popup time to open before the picture is taken.
    /// </summary>
    [Shot("kit_popup")]
    private static void RewardPopup(GameDriver game) => game.WithScreen(
        Popup("Reward", out _,
                Rays(Icon("ChestWood", 320f)),
                Row(Reward("Gold", "125K"), Reward("Gem", "15"), Reward("TabTrinkets", "RARE")),
                Button("Collect", null, ButtonLook.Confirm).Width(420f).Saying("COLLECT"))
            .WithCloseButton(out _)
            .Saying("QUEST COMPLETE", "Ribbon"))
        .Run(0.5);

    [Shot("dialog_message")]
    private static void Message(GameDriver game)
    {
        game.WithScreen();
        // Goes through the purchase tools with a failed check, so the message is the one they
        // choose for a lack of crystals and not a text written here.
        UiPurchaseTools.HandleNotAvailablePurchaseButton(new Ruda.User.Helper.TrinketLevelUpPurchaseCheck { NotEnoughCrystals = true });
        game.Run(0.5);
    }

    [Shot("dialog_question")]
    private static void Question(GameDriver game)
    {
        game.WithScreen();
        // Nobody answers the question in a shot, so both callbacks may be null.
        DialogWindowController.Show("LEAVE THE DUSK ROAD FOR NOW?", DialogSettings.DefaultYesNo(), null, null);
        game.Run(0.5);
    }

    [Shot("dialog_recovery_unreadable")]
    private static void UnreadableRecovery(GameDriver game)
    {
        game.WithScreen();
        // Looked up by key, so the picture shows the wording that the text service holds and
        // follows it when it changes.
        DialogWindowController.Show(Ruda.Root.Resolve<Vt.Sl.IText>().GetText("STR_RECOVERY_UNREADABLE"), DialogSettings.DefaultConfirmation());
        game.Run(0.5);
    }

    [Shot("dialog_save_question")]
    private static void SaveQuestion(GameDriver game)
    {
        game.WithScreen();
        // The failure is built by hand from a path and a reason, so no save has to go wrong for
        // the question to show.
        SaveQuestionWindowController.Show(new SaveFailure("/home/wick/.local/share/Lanternfall/preferences.db", "the disk is full"));
        game.Run(0.5);
    }

    [Shot("dialog_shop_redirect")]
    private static void ShopRedirect(GameDriver game)
    {
        game.WithScreen();
        ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
        game.Run(0.5);
    }

    [Shot("dialog_scroll")]
    private static void Scrolled(GameDriver game)
    {
        game.WithScreen();
        // Six copies of the paragraph with blank lines between them, to give the window a long
        // text to scroll.
        var help = string.Join("\n\n", Enumerable.Repeat(
            "Click a hero's level-up button to make them stronger, or hold it to buy several levels at once. "
            + "Each lantern you light along the road brings new heroes, spells and trinkets.", 6));
        ScrollWindowController.Show(new ScrollWindowParam(help, null) { Title = "HOW TO PLAY" });
        game.Run(0.5);
    }

    /// <summary>
    /// Builds the card first and fills it afterwards through the out variables. The names make the
    /// sprite keys: "Fennel" and "Earth" load Fennel_Portrait and ElementEarth, so a new hero or
    /// element needs art under those names.
    /// </summary>
    private static SceneObject HeroCard(string hero, string element, int steps)
    {
        var card = Card(
            Portrait(out var face, out var mark),
            Column(Theme.SmallGap,
                Row(Words(hero.ToUpperInvariant(), TextStyle.Name), Spacer(), Words("LV 24", TextStyle.Accent)),
                Row(Stat(out _, "Sword").Saying("4.2K").Grow(), Stat(out _, "Heart").Saying("18.5K").Grow()).Align(Anchor.Left),
                SegmentedBar(out var bar, 5)).Grow(),
            IconButton(out _, "Skills", "Bolt", ButtonLook.Secondary),
            LevelUp("12.6K").Out(out VtButton levelUp));
        (face.Sprite, mark.Sprite, bar.Filled) = (Art.Sprite($"{hero}_Portrait"), Art.Sprite($"Element{element}"), steps);
        // Of the five segments, steps are filled; 0 or 1 grays the button, 2 and more leave it
        // live.
        levelUp.SetGray(steps < 2, true);
        return card;
    }

    private static SceneObject Reward(string icon, string amount)
    {
        var tile = Tile(out var image, out _).Saying(amount);
        image.Sprite = Art.Sprite(icon);
        return tile;
    }

    /// <summary>
    /// The two calls write different labels of the same button: the caption, then the price in the
    /// part named Amount.
    /// </summary>
    private static SceneObject LevelUp(string price) =>
        PriceButton(out _, out _, "LevelUp", null, "Gold").Saying("LEVEL UP").Saying(price, "Amount");

    /// <summary>
    /// The text is both the button's name and its label, so samples on one sheet should differ in
    /// text if they are to be found by name.
    /// </summary>
    private static SceneObject Sample(string text, ButtonLook look) => Button(text, null, look).Grow().Saying(text);

    private static SceneObject Words(string text, TextStyle style) => PlainLabel(text, style);

    /// <summary>
    /// Finds the label inside the piece, the one of the named part if a part is given, and returns
    /// the piece itself and not the label, so that the call fits into a layout.
    /// </summary>
    private static SceneObject Saying(this SceneObject piece, string text, string part = "")
    {
        piece.Out(out Text label, part);
        label.Value = text;
        return piece;
    }
}
