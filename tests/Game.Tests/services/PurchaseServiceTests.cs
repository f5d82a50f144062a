/*
 * Buys packs and watches rewarded ads in a running game, then compares the callback's answers with
 * the player's balance, the purchase record and the analytics log. Most tests start a GameDriver,
 * resolve a service from Root, pass the Add method of a list as the callback, let game time run so
 * that the sheet or ad appears, and click a button by name. OfflineLogs flushes the log to disk
 * before it reads the events back. One test swaps in DecliningStore, which refuses payment without
 * showing a sheet.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Iap;
using Ruda.Shop;
using Ruda.Ui;

namespace Lanternfall.Game.Tests.Services;

public sealed class PurchaseServiceTests
{
    /// <summary>
    /// Grants 330 gems when bought: a wallet of 10 ends at 340, and each purchase after a reset
    /// adds another 330.
    /// </summary>
    private const string GemPack = "qel_android_hc_0499";

    [Fact]
    public void A_store_pack_bought_on_the_checkout_sheet_is_granted_once_recorded_and_confirmed()
    {
        using var game = GameDriver.AtMenu(start => start.Wallet.HC = 10);
        // Keeping the whole list of answers catches a repeated callback, since [true, true] fails
        // against [true] just as an empty list does.
        var answers = new List<bool>();
        Root.Resolve<IIapService>().BuyProduct(GemPack, answers.Add);
        game.Run(0.5);
        Assert.Contains("pretend", game.TextOf("CheckoutSheet/Panel/Well/Notice"));

        game.Click("BuyButton");
        game.Run(1);
        Assert.Equal([true], answers);
        Assert.Equal(340, game.Player.Account.Resources.HC);
        var record = Assert.Single(game.Player.ServiceData.PurchaseData.IapPurchaseList);
        Assert.Equal((GemPack, true, null), (record.ProductId, record.Succesfull, record.FailReason));
        Assert.StartsWith("LF-", record.TransactionId);
        // The cast holds because this game was started without a host of its own, which leaves it
        // with the offline store. A purchase still on the pending list would mean that the gems
        // were granted but the store was never told.
        Assert.Empty(((OfflineStore)game.Host.Store).PendingPurchases);
        Assert.False(game.IsShown("CheckoutSheet"));

        var payment = Assert.Single(OfflineLogs.Named(game, "payment"));
        Assert.Equal(("hc", GemPack, "$4.99", "USD"), ((string?)payment["type"], (string?)payment["productId"], (string?)payment["gross_amount"], (string?)payment["currency"]));
    }

    [Fact]
    public void A_cancelled_purchase_grants_and_records_nothing_answers_once_and_lets_the_next_one_start()
    {
        using var game = GameDriver.AtMenu(start => start.Wallet.HC = 10);
        var iap = Root.Resolve<IIapService>();
        var answers = new List<bool>();
        iap.BuyProduct(GemPack, answers.Add);
        game.Run(0.5);
        // Escape stands for the cancel. Unlike a declined payment it must leave no purchase record
        // and open no dialog.
        game.Escape();
        game.Run(1);
        Assert.Equal([false], answers);
        Assert.Equal(10, game.Player.Account.Resources.HC);
        Assert.Empty(game.Player.ServiceData.PurchaseData.IapPurchaseList);
        Assert.False(game.IsShown("DialogWindow"));

        // The list carries over from the cancelled purchase, so the final [false, true] also shows
        // that the first callback was not called again.
        iap.BuyProduct(GemPack, answers.Add);
        game.Run(0.5);
        game.Click("BuyButton");
        game.Run(0.5);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_second_purchase_while_one_runs_is_refused_with_a_dialog_and_the_first_goes_on()
    {
        using var game = GameDriver.AtMenu();
        var iap = Root.Resolve<IIapService>();
        var (first, second) = (new List<bool>(), new List<bool>());
        iap.BuyProduct(GemPack, first.Add);
        iap.BuyProduct(GemPack, second.Add);
        // Checked before any frame runs, so the refusal has to come from within BuyProduct itself;
        // the dialog is only read after time has passed.
        Assert.Equal([false], second);
        game.Run(0.5);
        Assert.Equal("Another purchase in progress", game.TextOf("DialogWindow/Panel/Message"));

        // The first checkout sheet must still take the click although the refusal has put up its
        // dialog.
        game.Click("BuyButton");
        game.Run(0.5);
        Assert.Equal([true], first);
    }

    [Fact]
    public void After_a_reset_the_store_answers_the_new_game_and_purchases_still_work()
    {
        using var game = GameDriver.AtMenu();
        Root.Instance.Reset();
        game.Step();
        game.WaitForMenu();
        game.Run(3);
        // The window is not certain to be up after the reset, so it is closed only if it shows.
        if (game.IsShown("ScrollWindow"))
        {
            game.Click("ScrollWindow/Panel/CloseButton");
        }

        // Read after the reset as the baseline for both rounds: gems + 330 after the first, gems +
        // 660 after the second. The second round shows that a finished purchase does not block the
        // next one.
        var gems = game.Player.Account.Resources.HC;
        for (var round = 1; round <= 2; round++)
        {
            var answers = new List<bool>();
            Root.Resolve<IIapService>().BuyProduct(GemPack, answers.Add);
            game.Run(0.5);
            game.Click("BuyButton");
            game.Run(0.5);
            Assert.Equal([true], answers);
            Assert.Equal(gems + (330 * round), game.Player.Account.Resources.HC);
        }
    }

    [Fact]
    public void Before_the_store_has_answered_a_purchase_fails_at_once_and_a_disabled_pack_is_not_sold()
    {
        using var game = GameDriver.AtMenu();
        // A manager that has not been initialized has no store answer to work with, so it must
        // answer false within the call; no frame runs before the check.
        var iap = new IapManager();
        var answers = new List<bool>();
        iap.BuyProduct(GemPack, answers.Add);
        Assert.Equal([false], answers);

        // Only the dictionary is copied. Its entries are the same objects as in the world's
        // catalogue, so switching the pack off here changes it there too.
        var catalogue = game.Session.World.IapProductCatalogue.ToDictionary(entry => entry.Key, entry => entry.Value);
        catalogue[GemPack].Enabled = false;
        game.Stage.Add(new SceneObject("Store").With(iap));
        iap.Initialize(catalogue, new IapProductConsumer(), game.Session.RudaHandler);
        // Gives the store two frames to answer before the manager is asked whether it is ready.
        game.Step(2);
        Assert.True(iap.IsInitialized());
        // The manager is ready by now, so the second false comes from the missing product and not
        // from an absent store.
        Assert.Null(iap.GetProduct(GemPack));
        iap.BuyProduct(GemPack, answers.Add);
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void A_declined_payment_is_recorded_and_shown_with_the_store_id_and_the_reason()
    {
        var store = new DecliningStore();
        using var game = GameDriver.AtMenu(host: new Host { Store = store });
        var answers = new List<bool>();
        Root.Resolve<IIapService>().BuyProduct(GemPack, answers.Add);
        // No button is clicked, because DecliningStore fails the purchase as soon as it begins.
        game.Run(0.5);
        Assert.Equal([false], answers);
        var record = Assert.Single(game.Player.ServiceData.PurchaseData.IapPurchaseList);
        Assert.Equal((false, "PaymentDeclined"), (record.Succesfull, record.FailReason));
        // The message joins the store's own id and the reason with a colon:
        // "store.qel_android_hc_0499:PaymentDeclined".
        Assert.Equal("store." + GemPack + ":PaymentDeclined", game.TextOf("DialogWindow/Panel/Message"));
    }

    [Fact]
    public void A_gem_priced_gold_pack_is_paid_and_granted_once_through_the_shop()
    {
        using var game = GameDriver.AtMenu(start => (start.Wallet.HC, start.Wallet.Gold) = (100, 0));
        var answers = new List<bool>();
        var shop = Root.Resolve<IShopService>();
        shop.BuyProduct("shop_sc_pack1", answers.Add);
        // An unknown pack has drawn no answer by the time of the check, not even false, so the
        // list holds just the first pack's true. The pack costs 20 gems, which takes the wallet
        // from 100 to 80.
        shop.BuyProduct("no_such_pack", answers.Add);
        Assert.Equal([true], answers);
        Assert.Equal(80, game.Player.Account.Resources.HC);
        Assert.True(game.Player.Account.Resources.Gold > 0);
        var payment = Assert.Single(OfflineLogs.Named(game, "gems_payment"));
        Assert.Equal(("shop_sc_pack1", 20), ((string?)payment["productId"], (long)payment["price"]!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_grants_only_when_watched_to_its_end_on_the_real_clock_and_answers_once(bool watched)
    {
        using var game = GameDriver.AtMenu(start => start.Wallet.HC = 0);
        var answers = new List<bool>();
        Root.Resolve<IShopService>().WatchAdd("free_hc_pack1", answers.Add);
        // A countdown on scaled time would take the 2 seconds that follow for 10. The finish
        // button must still be hidden after them.
        Time.Scale = 5f;
        game.Run(2);
        Assert.False(game.IsShown("FinishButton"));
        if (watched)
        {
            // Runs the ad's full length on top of the 2 seconds already spent, so the finish
            // button is up when it is clicked.
            game.Run(AdInterludeController.Seconds);
            game.Click("FinishButton");
        }
        else
        {
            game.Click("SkipButton");
        }

        game.Run(0.5);
        Assert.Equal([watched], answers);
        Assert.Equal(watched ? 5 : 0, game.Player.Account.Resources.HC);
        // A skipped ad is logged as well, once, and differs from a watched one in its action.
        var view = Assert.Single(OfflineLogs.Named(game, "ad_view"));
        Assert.Equal(("shop", watched ? "Finished" : "Skipped", "rewarded_video"), ((string?)view["location"], (string?)view["action"], (string?)view["ad_type"]));
    }

    [Fact]
    public void A_reset_while_the_checkout_and_an_ad_are_up_answers_each_once_as_not_bought()
    {
        using var game = GameDriver.AtMenu();
        var (bought, watched) = (new List<bool>(), new List<bool>());
        Root.Resolve<IIapService>().BuyProduct(GemPack, bought.Add);
        Root.Resolve<IShopService>().WatchAdd("free_hc_pack1", watched.Add);
        game.Run(1);
        // Both must be up before the reset, or it would have nothing to cut short and the answers
        // below would prove nothing.
        Assert.True(game.IsShown("CheckoutSheet") && game.IsShown("AdInterlude"));

        Root.Instance.Reset();
        game.Step();
        game.WaitForMenu();
        game.Run(1);
        Assert.Equal([false], bought);
        Assert.Equal([false], watched);
        Assert.False(game.IsShown("CheckoutSheet") || game.IsShown("AdInterlude"));
    }

    /// <summary>Sells every offer, and declines every payment in the next frame.</summary>
    private sealed class DecliningStore : IStore
    {
        public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

        public void Initialize(IReadOnlyList<StoreOffer> offers, IStoreListener listener)
        {
            // Filled before OnInitialized, so that the listener can already read the products in
            // that call. The prefix makes the store's id differ from the offer's, which lets a
            // test tell which of the two is displayed.
            Products = [.. offers.Select(offer => new StoreProduct(offer.Id) { StoreSpecificId = "store." + offer.Id })];
            listener.OnInitialized(this);
            Listener = listener;
        }

        /// <summary>
        /// Reports the failure before it returns, on a copy of the product that carries a
        /// transaction id. Initialize must have completed first, since that is what sets Listener.
        /// </summary>
        public void BeginPurchase(StoreProduct product) => Listener!.OnPurchaseFailed(product with { TransactionId = "T1" }, PurchaseFailureReason.PaymentDeclined);

        /// <summary>
        /// No payment succeeds here, so there can be nothing to confirm and a call is an error.
        /// </summary>
        public void ConfirmPendingPurchase(StoreProduct product) => throw new InvalidOperationException("Nothing was sold.");

        public void RestoreTransactions(Action<bool> finished) => finished(true);

        public void ClearTransactionLog()
        {
        }

        private IStoreListener? Listener { get; set; }
    }
}
