using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

public class HostTests
{
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org?subject=Hello%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened(string address, bool opens)
    {
        List<string> opened = [];
        new LinkOpener(link =>
        {
            opened.Add(link);
            return true;
        }).Open(address);

        Assert.Equal(opens ? [address] : [], opened);
    }

    [Fact]
    public void The_unbiased_clock_counts_time_away_but_ignores_a_clock_set_back_even_after_a_restart()
    {
        var wall = new ManualClock();
        var preferences = new MemoryPreferences();
        var clock = new UnbiasedClock(wall, preferences);

        wall.Advance(TimeSpan.FromHours(8));
        Assert.Equal(0, clock.OffsetMilliseconds);
        wall.Advance(TimeSpan.FromHours(-1));
        Assert.Equal(-3_600_000, clock.OffsetMilliseconds);
        Assert.Equal(-3_600_000, new UnbiasedClock(wall, preferences).OffsetMilliseconds);
    }
}
