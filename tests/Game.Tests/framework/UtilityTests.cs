/*
 * Checks small helpers that need no battle: time stamps, random draws, service addresses and
 * logging. Several of them read static state, namely the two offset providers and the current
 * build settings, which a test replaces and Dispose puts back. The random tests share Outcomes,
 * which repeats a draw and compares the set of distinct results with the possible ones.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Vt.Sl;
using static Ruda.TimeUtils;

namespace Lanternfall.Game.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly GameDriver game = new();
    /// <summary>
    /// Taken when the test object is built, before a test body can replace it. xUnit builds a new
    /// object for each case.
    /// </summary>
    private readonly BuildSettings settings = BuildSettings.Current;

    public void Dispose()
    {
        // Providers and settings are static and would otherwise reach the next test.
        localOffsetProvider = serverOffsetProvider = null;
        BuildSettings.Current = settings;
        game.Dispose();
    }

    /// <summary>
    /// Offsets are in milliseconds. In the third case the server offset grows from 200 to 900, so
    /// the ten seconds that passed count as 10,000 - 700 = 9300.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 10_000, TimestampRealiability.No)]
    [InlineData(5000, null, null, null, 10_000, TimestampRealiability.No)]
    [InlineData(1, 200, 2, 900, 9300, TimestampRealiability.Server)]
    [InlineData(100, null, 400, 900, 9200, TimestampRealiability.Local)]
    [InlineData(5000, null, null, 900, 15_000, TimestampRealiability.Local)]
    public void Stamps_are_compared_on_the_best_clock_they_share(
        int? localThen, int? serverThen, int? localNow, int? serverNow, long difference, TimestampRealiability reliability)
    {
        (localOffsetProvider, serverOffsetProvider) = (new FixedOffset(localThen), new FixedOffset(serverThen));
        // The order matters: this stamp is made under the first offsets, then the clock moves, and
        // only then do the second offsets replace them for the later stamp.
        var then = CreateTimeStamp().Clone();
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        (localOffsetProvider, serverOffsetProvider) = (new FixedOffset(localNow), new FixedOffset(serverNow));
        Assert.Equal((difference, difference), (GetTimeDifference(then, CreateTimeStamp()), MillisecondsSince(then)));
        Assert.Equal(reliability, GetTimeDifferenceReliability(then, CreateTimeStamp()));
    }

    /// <summary>
    /// A zero weight is not drawn while another is positive. Weights that are all zero give index
    /// 0, and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 5, 0 }, new[] { 1 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    [InlineData(new int[0], new[] { -1 })]
    public void Every_weighted_index_can_be_drawn_and_no_other(int[] weights, int[] possible) =>
        Assert.Equal(possible, Outcomes(() => RandomGenerator.RandomIndexFromProbabilities(weights)));

    /// <summary>
    /// From 10 to 20 in steps of 5 the candidates are 10 and 15, as 20 is excluded. A lowest weight
    /// of 0 rules out 10, and a zero step or an empty range gives the minimum.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 5, new[] { 10.0, 15 })]
    [InlineData(20, 0, 5, new[] { 15.0 })]
    [InlineData(20, 1, 0, new[] { 10.0 })]
    [InlineData(10, 1, 5, new[] { 10.0 })]
    public void A_stepped_draw_stops_short_of_its_maximum_and_always_ends(double max, float minWeight, float step, double[] possible) =>
        Assert.Equal(possible, Outcomes(() => RandomGenerator.GetRandomNumberWithNonConstantWeights(10, max, minWeight, 1, step)));

    [Fact]
    public void Random_picks_from_a_list_never_repeat_a_position()
    {
        // The values differ, so a position picked twice would show as a duplicate. Asking for five
        // of three returns all three, and KeepRandomElements shortens the list itself.
        List<int> list = [1, 2, 3];
        Assert.Equal([1, 2, 3], list.GetRandomElements(5)?.Order());
        list.KeepRandomElements(2);
        Assert.Equal(2, list.Distinct().Count());
    }

    /// <summary>
    /// The host contains "api" too, so cutting that text out wherever it occurs would damage the
    /// world address.
    /// </summary>
    [Fact]
    public void A_backend_whose_name_holds_api_keeps_it()
    {
        BuildSettings.Current = settings with { BackendUrl = "https://api.rapid.example" };
        Assert.Equal(("https://api.rapid.example/api", "https://api.rapid.example/"), (UrlConst.GetServerUrl(), UrlConst.GetWorldUrl()));
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("https://studio.example/", "https://studio.example/termsofuse/Lanternfall", "https://studio.example/privacypolicy/Lanternfall")]
    public void The_legal_pages_live_under_the_studio_address_or_nowhere(string studio, string terms, string privacy)
    {
        BuildSettings.Current = settings with { StudioUrl = studio };
        Assert.Equal((terms, privacy), (UrlConst.TermsOfUseUrl, UrlConst.PrivacyPolicyUrl));
    }

    [Fact]
    public void Only_enabled_sections_are_logged_and_an_assertion_never_is()
    {
        var log = new LogService();
        // A number 32 higher must enable the same section, as with a 32-bit shift count, of which
        // C# keeps the low five bits.
        log.EnableSection(LogConst.LocalServer + 32);
        log.LogInfo(LogConst.Boot, "hidden");
        log.LogInfo(LogConst.LocalServer, "shown");
        log.Assert(false, "hidden", logAsError: true);
        Assert.Equal("0/0 -> shown", Assert.Single(game.Logged).Message);
    }

    /// <summary>
    /// Of two equally likely results, one stays unseen in a hundred draws with a chance of 2 to the
    /// power of -99.
    /// </summary>
    private static IEnumerable<T> Outcomes<T>(Func<T> draw) => Enumerable.Range(0, 100).Select(_ => draw()).Distinct().Order();

    private sealed class FixedOffset(long? offset) : ITimeOffsetProvider
    {
        public bool CanUseTimeOffset() => offset is not null;

        public long TimeOffset() => offset ?? 77;
    }
}
