/*
 * Stages the options and their dialogs, the cheats, a survey, the checkout and an ad. Options
 * comes from AtMenu, which clears the news away first, and the dialog shots click on from there;
 * RecoveryRefused goes one step further and builds on Recovery. Cheats and ads are shown over a
 * battle instead. Fields are filled by real clicks and typing, so the order of those calls decides
 * where the text lands.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Ruda;
using Ruda.Ui;
using Vt.Data.Survey;

namespace Lanternfall.Workbench;

/// <summary>The options with the dialogs behind them, and what stands in for the store and the ads.</summary>
internal static class ServiceShots
{
    [Shot("services-options")]
    private static GameDriver Options() => AtMenu(start => start.Player.Profile.name = "Brightwick").ClickAndWait("OptionsButton", 0.5);

    [Shot("services-name")]
    private static GameDriver ChangeName()
    {
        var game = Options();
        game.Click("ChangeNameButton");
        game.Run(0.3);
        // No field is clicked first, unlike in Recovery, so the shot relies on the dialog having
        // one that already takes the typing.
        game.Type("Lamp_Keeper 7!");
        game.Run(0.3);
        return game;
    }

    [Shot("services-help")]
    private static GameDriver Help() => Options().ClickAndWait("HelpButton", 0.5);

    [Shot("services-recovery")]
    private static GameDriver Recovery()
    {
        var game = Options();
        game.Click("RecoverAccountButton");
        game.Run(0.3);
        game.Click("UserIdField");
        // Quotes, rich text tags and letters outside ASCII, to picture what the field makes of
        // them.
        game.Type("\"<b>Ærø</b>\"");
        game.Run(0.3);
        return game;
    }

    [Shot("services-recovery-refused")]
    private static GameDriver RecoveryRefused()
    {
        var game = Recovery();
        // An extreme message: two tags left open, then 180 sentences of 17 characters, 3,101
        // characters in all with the opening.
        var refusal = "<color=#FF0000><size=120>No such account." + string.Concat(Enumerable.Repeat(" The lamp is out.", 180));
        // Must be in place before the recover button is clicked. It answers only calls whose data
        // field names recover_account; others, including those with no data field, still go to the
        // backend, so the session keeps working. The refusal travels as a FAILED status inside a
        // normal 200 reply, not as a network failure.
        game.Host.Web = new LocalWebClient(call => call.Field("data")?.Contains("\"recover_account\"", StringComparison.Ordinal) == true
            ? new WebReply(200, System.Text.Encoding.UTF8.GetBytes(new JsonObject
            {
                ["time"] = WallClock.UnixMilliseconds,
                ["reactions"] = new JsonArray(new JsonObject { ["id"] = 0, ["detail"] = new JsonObject { ["status"] = "FAILED", ["error"] = refusal } }),
            }.ToJsonString()))
            : game.Backend.Answer(call));
        // Moves the typing on from the user id field, which Recovery has already filled.
        game.Click("TokenField");
        game.Type("token");
        game.Click("RecoverButton");
        // Waits for the dialog itself rather than a set time, since it comes up only after the
        // reply has been handled.
        game.RunUntil(() => game.IsShown("DialogWindow"));
        game.Run(0.5);
        return game;
    }

    [Shot("services-consent")]
    private static GameDriver Consent() => Options().ClickAndWait("ConsentButton", 0.5);

    [Shot("services-cheats")]
    private static GameDriver Cheats()
    {
        var game = GameDriver.InBattle();
        CheatWindowController.Show();
        game.Run(0.5);
        return game;
    }

    [Shot("services-experiments")]
    private static GameDriver Experiments() => Cheats().ClickAndWait("ExperimentsButton", 0.5);

    [Shot("services-survey")]
    private static GameDriver Survey()
    {
        var game = AtMenu();
        SurveyWindowController.Show(new Survey
        {
            Questions =
            [
                new Question { QuestionId = "fun", QuestionTextId = "How much fun is the road so far?", ParamList = ["A lot", "Some", "Not yet"] },
                new Question { QuestionId = "hero", QuestionTextId = "Who is your favourite keeper?", ParamList = ["STR_BRANNOCK", "STR_MARISOL", "STR_FENNEL"] },
                new Question { QuestionId = "wish", QuestionTextId = "What should the next lantern hold?", Type = QuestionType.Text, ParamList = ["More lantern moths, please"] },
            ],
        });
        game.Run(0.5);
        return game;
    }

    [Shot("services-checkout")]
    private static GameDriver Checkout()
    {
        var game = AtMenu();
        // Index 1 is the second product, so the store has to list at least two.
        game.Host.Store.BeginPurchase(game.Host.Store.Products[1]);
        game.Run(0.5);
        return game;
    }

    [Shot("services-ad")]
    private static GameDriver Ad() => AdAfter(2);

    /// <summary>
    /// Tied to the ad's own length, so the shot stays half a second past the end if that length
    /// changes.
    /// </summary>
    [Shot("services-ad-end")]
    private static GameDriver AdEnd() => AdAfter(AdInterludeController.Seconds + 0.5);

    /// <summary>The menu, once the news that comes up on a first start has been read.</summary>
    private static GameDriver AtMenu(Action<FixturePlayer>? prepare = null)
    {
        var game = GameDriver.AtMenu(prepare);
        game.Run(2.5);
        // Asked first, because a click on a window that isn't up has nothing to hit; without the
        // news the menu is returned as it is.
        if (game.IsShown("ScrollWindow"))
        {
            game.Click("ScrollWindow/Panel/CloseButton");
            game.Run(0.5);
        }

        return game;
    }

    private static GameDriver AdAfter(double seconds)
    {
        var game = GameDriver.InBattle();
        // The outcome is dropped, so nothing is granted when the ad closes.
        game.Host.Ads.Show(null, _ => { });
        game.Run(seconds);
        return game;
    }
}
