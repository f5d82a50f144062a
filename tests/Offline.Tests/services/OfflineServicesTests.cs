/*
 * Exercises the offline store, advertisements, attribution and log through callbacks that a test
 * holds or answers itself, so no dialog is needed. Store and ad results arrive when the stage
 * steps, so the tests assert on both sides of Step() to pin that delay. The attribution and log
 * tests write to a temporary folder and flush before they read it back. xUnit makes a new instance
 * for each test, so the folder and the stage are not shared between tests.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline.Tests;

public sealed class OfflineServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly Stage stage = new();

    public void Dispose()
    {
        // The order matters: pending log lines are flushed while their folder still exists, and
        // only then is the folder deleted.
        stage.Dispose();
        RollingFile.FlushAll();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_store_answers_a_frame_later_and_takes_a_confirmation_that_comes_before_its_pending_answer()
    {
        // Holds each answer callback instead of calling it, so the test decides when the buyer
        // replies.
        var buyers = new List<Action<bool>>();
        var store = new OfflineStore((_, answer) => buyers.Add(answer));
        var listener = new Listener(confirmAtOnce: true);
        store.Initialize([new("qel_android_hc_0299", ProductType.Consumable), new("unpriced_pack", ProductType.Consumable)], listener);
        Assert.Null(listener.Store);
        Step();
        // The id ending in 0299 is offered at $2.99, while the product whose id carries no price
        // is left out of the list.
        Assert.Equal(["qel_android_hc_0299"], store.Products.Select(product => product.Id));
        Assert.Equal(("$2.99", "USD"), (store.Products[0].LocalizedPriceText, store.Products[0].IsoCurrencyCode));

        store.BeginPurchase(store.Products[0]);
        store.BeginPurchase(store.Products[0]);
        // The second BeginPurchase came while the first was unanswered, so Single() proves that
        // the buyer was asked once. Answering twice must still give one processed purchase.
        buyers.Single()(true);
        buyers.Single()(true);
        Step();
        Assert.Equal([PurchaseFailureReason.ExistingPurchasePending], listener.Failures);
        var bought = Assert.Single(listener.Processed);
        Assert.NotNull(bought.TransactionId);
        // The listener confirmed inside ProcessPurchase and then returned Pending; that late
        // Pending must not reopen the purchase.
        Assert.Empty(store.PendingPurchases);
    }

    [Fact]
    public void A_purchase_left_unconfirmed_is_reported_again_to_the_next_listener_and_a_cancel_is_a_cancel()
    {
        // The first purchase is accepted and the second declined, each answered inside the
        // BeginPurchase call.
        var answers = new Queue<bool>([true, false]);
        var store = new OfflineStore((_, answer) => answer(answers.Dequeue()));
        var refusing = new Listener(confirmAtOnce: false);
        store.Initialize([new("qel_android_hc_0999", ProductType.Consumable)], refusing);
        Step();
        store.BeginPurchase(store.Products[0]);
        Step();
        var open = Assert.Single(store.PendingPurchases);

        // The first purchase has been reported but not confirmed, and it does not block this one:
        // the failure is UserCancelled, not ExistingPurchasePending.
        store.BeginPurchase(store.Products[0]);
        Step();
        Assert.Equal([PurchaseFailureReason.UserCancelled], refusing.Failures);

        var next = new Listener(confirmAtOnce: false);
        // Initialising twice before the step must still report the open purchase once, under the
        // same transaction id.
        store.Initialize([new("qel_android_hc_0999", ProductType.Consumable)], next);
        store.Initialize([new("qel_android_hc_0999", ProductType.Consumable)], next);
        Step();
        Assert.Equal(open.TransactionId, Assert.Single(next.Processed).TransactionId);
        next.Store!.ConfirmPendingPurchase(open);
        Assert.Empty(store.PendingPurchases);
    }

    [Fact]
    public void Attribution_takes_no_events_before_it_is_started_or_while_stopped_and_never_writes_the_key()
    {
        var attribution = new OfflineAttribution(folder);
        // Neither this event, sent before Start, nor the launch tracked after StopTracking(true)
        // may leave a line, so four kinds remain of the six calls.
        attribution.TrackEvent("early", new Dictionary<string, string>());
        attribution.Configure(AttributionSetting.DeveloperKey, "k3y-that-is-a-secret-22");
        attribution.Start("k3y-that-is-a-secret-22", "Callbacks");
        attribution.TrackEvent("counted", new Dictionary<string, string> { ["a"] = "1" });
        attribution.StopTracking(true);
        attribution.TrackAppLaunch();

        RollingFile.FlushAll();
        var text = File.ReadAllText(Path.Combine(folder, OfflineAttribution.FileName));
        Assert.DoesNotContain("k3y", text);
        var kinds = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => (string?)JsonNode.Parse(line)!["kind"]);
        Assert.Equal(["configure", "start", "event", "stop"], kinds);
    }

    [Fact]
    public void A_log_that_fills_up_starts_over_and_keeps_one_old_file()
    {
        // The text alone is 23 characters, so 100 entries exceed 2000 bytes and the log must roll
        // over at least once.
        var log = new JsonLinesLog(folder, "small.jsonl", maxBytes: 2000);
        for (var i = 0; i < 100; i++)
        {
            log.Write("event", ("i", i), ("text", "\"<b>quoted</b>\" ünïcödé"));
        }

        log.Flush();

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["small.jsonl", "small.jsonl.old"], files);
        Assert.All(files, file => Assert.InRange(new FileInfo(Path.Combine(folder, file!)).Length, 1, 2000));
        // The newest entry has to be in the current file, not the old one, with its quotes, angle
        // brackets and accented letters intact.
        var last = JsonNode.Parse(File.ReadAllLines(Path.Combine(folder, "small.jsonl"))[^1])!;
        Assert.Equal((99, "\"<b>quoted</b>\" ünïcödé"), ((int)last["i"]!, (string?)last["text"]));
    }

    [Fact]
    public void An_ad_plays_one_at_a_time_once_initialised_and_answers_a_frame_after_it_closed()
    {
        var plays = new List<Action<AdOutcome>>();
        var ads = new OfflineAds(plays.Add);
        var outcomes = new List<AdOutcome>();
        // Showing before Initialize fails, and even that failure waits for the step. It never
        // reaches the player, as plays.Single() confirms further down.
        ads.Show(null, outcomes.Add);
        Step();
        Assert.Equal([AdOutcome.Failed], outcomes);

        ads.Initialize("game", testMode: false);
        Step();
        Assert.True(ads.IsReady());
        ads.Show(null, outcomes.Add);
        Assert.False(ads.IsReady());
        // Closing the ad alone delivers nothing: outcomes still holds just the earlier Failed
        // until the next step.
        plays.Single()(AdOutcome.Skipped);
        Assert.Single(outcomes);
        Step();
        Assert.Equal([AdOutcome.Failed, AdOutcome.Skipped], outcomes);
    }

    private void Step() => stage.Step(1f / 30f);

    /// <summary>
    /// Records what the store reports. It always answers Pending, so a purchase stays open until
    /// ConfirmPendingPurchase is called, either here or by the test.
    /// </summary>
    private sealed class Listener(bool confirmAtOnce) : IStoreListener
    {
        /// <summary>
        /// Null until OnInitialized runs, which has to come before ProcessPurchase when
        /// confirmAtOnce is set.
        /// </summary>
        public IStore? Store { get; private set; }

        public List<StoreProduct> Processed { get; } = [];

        public List<PurchaseFailureReason> Failures { get; } = [];

        public void OnInitialized(IStore store) => Store = store;

        /// <summary>
        /// Throws so that an unexpected initialisation failure breaks the test instead of passing
        /// unnoticed.
        /// </summary>
        public void OnInitializeFailed(string reason) => throw new InvalidOperationException(reason);

        // A grant that the game makes inside its answer confirms before "pending" is returned.
        public PurchaseProcessing ProcessPurchase(StoreProduct product)
        {
            Processed.Add(product);
            if (confirmAtOnce)
            {
                Store!.ConfirmPendingPurchase(product);
            }

            return PurchaseProcessing.Pending;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Failures.Add(reason);
    }
}
