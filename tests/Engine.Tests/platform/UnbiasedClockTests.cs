/*
 * Tests a clock that follows the time really passed and reports how far the wall clock stands from
 * it. Start builds a new UnbiasedClock on the shared machine and store, so a second call stands
 * for a restart that knows just what the first one stored. The tests move the machine's time, set
 * its wall clock or reboot it between starts, then compare the time and the offset given. One test
 * reads the real boot clock on Linux instead.
 */
using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

/// <summary>Each <see cref="Start"/> is a start of the game, on the same store and the same machine.</summary>
public class UnbiasedClockTests
{
    private const long Day = 24 * 60 * 60 * 1000;

    private readonly ManualClock machine = new();
    private readonly WriteCounter preferences = new();

    [Fact]
    public void The_unbiased_clock_counts_time_away_but_ignores_a_clock_set_back_even_after_a_restart()
    {
        var clock = Start();

        machine.Advance(TimeSpan.FromHours(8));
        Assert.Equal(0, clock.OffsetMilliseconds);
        machine.Advance(TimeSpan.FromHours(-1));
        // The offset is the wall clock minus this clock: one hour back gives -3,600,000 ms, while
        // the eight hours forward left it at 0.
        Assert.Equal(-3_600_000, clock.OffsetMilliseconds);
        Assert.Equal(-3_600_000, Start().OffsetMilliseconds);
    }

    [Fact]
    public void The_clock_set_back_is_remembered_across_a_change_of_the_device_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture that would write -1.5 with another minus sign and a comma. Numbers stored in
        // its form could not be read back once the culture is restored.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NegativeSign) = (",", "\u2212");
        try
        {
            CultureInfo.CurrentCulture = comma;
            var clock = Start();
            machine.Advance(TimeSpan.FromHours(-1));
            Assert.Equal(-3_600_000, clock.OffsetMilliseconds);
        }
        finally
        {
            // Restored even when an assert fails, so other tests on this thread do not inherit it.
            // The last check then reads under a different culture from the one that wrote.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(-3_600_000, Start().OffsetMilliseconds);
    }

    [Theory]
    [InlineData(-365)]
    [InlineData(3650)]
    public void Within_one_boot_only_what_really_passed_counts_whatever_the_wall_clock_did_while_the_game_was_closed(int days)
    {
        var quit = Start().UnixMilliseconds;

        machine.Set(TimeSpan.FromDays(days));
        machine.Advance(TimeSpan.FromSeconds(30));
        var moved = Start();
        // The 30 seconds count and the jump does not: for -365 days the offset is -31,536,000,000
        // ms.
        Assert.Equal((quit + 30_000, days * Day), (moved.UnixMilliseconds, moved.OffsetMilliseconds));

        machine.Set(TimeSpan.FromDays(-days));
        machine.Advance(TimeSpan.FromSeconds(5));
        var putRight = Start();
        // Undoing the jump brings the offset back to 0, and the clock has gained just 30 + 5
        // seconds in all.
        Assert.Equal((quit + 35_000, 0L), (putRight.UnixMilliseconds, putRight.OffsetMilliseconds));
    }

    [Fact]
    public void After_a_reboot_a_clock_set_back_gains_nothing_and_one_set_forward_is_believed()
    {
        var clock = Start();
        machine.Advance(TimeSpan.FromMinutes(1));
        var latest = clock.UnixMilliseconds;

        machine.Reboot();
        machine.Set(TimeSpan.FromDays(-365));
        // After a reboot the old boot clock says nothing about the time away, and the wall clock
        // is a year behind, so the clock goes on from the stored bound.
        var behind = Start().UnixMilliseconds;
        // The store keeps a bound a little ahead of what was given, so as not to be written in every frame.
        Assert.InRange(behind, latest, latest + 10_000);
        machine.Advance(TimeSpan.FromMinutes(2));
        // Within the new boot, time passes normally again: two minutes add exactly 120,000 ms to
        // the value taken up after the reboot.
        Assert.Equal(behind + 120_000, Start().UnixMilliseconds);

        machine.Reboot();
        machine.Set(TimeSpan.FromDays(3650));
        var ahead = Start();
        // The two settings leave the wall clock 3650 - 365 = 3285 days ahead. After a reboot it is
        // taken at its word, so the offset is 0.
        Assert.Equal((machine.GetUtcNow().ToUnixTimeMilliseconds(), 0L), (ahead.UnixMilliseconds, ahead.OffsetMilliseconds));
    }

    [Theory]
    [InlineData("")]
    [InlineData("boot-1")]
    [InlineData("boot-1 1000 0")]
    [InlineData("boot-1 1000 0 2000 ")]
    [InlineData("boot-1 1e3 0 2000")]
    [InlineData(" 1000 0 2000")]
    [InlineData("boot-1 1000 0 999")]
    [InlineData("boot-1 99999999999999999999 0 99999999999999999999")]
    [InlineData("boot-1 -9223372036854775808 0 9223372036854775807")]
    [InlineData("boot-1 1000 500000 2000")]
    public void A_damaged_anchor_is_no_anchor_and_a_new_one_is_taken_from_the_wall_clock(string stored)
    {
        // Stored before the first Start, so the clock meets the damaged text as if an earlier run
        // had left it.
        preferences.SetString(UnbiasedClock.AnchorKey, stored);

        Assert.Equal(0, Start().OffsetMilliseconds);
        machine.Set(TimeSpan.FromDays(-1));
        // The first start must have stored a usable anchor, or this restart would not notice the
        // day lost.
        Assert.Equal(-Day, Start().OffsetMilliseconds);
    }

    [Fact]
    public void The_store_is_written_once_in_a_while_and_not_in_every_frame()
    {
        var clock = Start();
        var writes = 0;
        // 1800 frames of a thirtieth of a second make one minute, in which the anchor may be
        // written 7 times at most.
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            machine.Advance(TimeSpan.FromSeconds(1.0 / 30));
            // Reading the clock is what may renew the stored anchor, so a frame that did not ask
            // would test nothing.
            _ = clock.OffsetMilliseconds;
            // Asked before Commit, so it sees what this frame has changed.
            writes += preferences.Wrote(UnbiasedClock.AnchorKey) ? 1 : 0;
            preferences.Commit();
        }

        Assert.InRange(writes, 1, 7);
    }

    [Fact]
    public void Without_a_boot_clock_it_is_the_wall_clock_and_not_usable()
    {
        var clock = new UnbiasedClock(machine, null, preferences);
        machine.Advance(TimeSpan.FromHours(-1));

        // With no boot clock the hour set back goes unnoticed: the time is the wall clock's own
        // and the offset 0.
        Assert.Equal((false, 0L, machine.GetUtcNow().ToUnixTimeMilliseconds()), (clock.IsUsable, clock.OffsetMilliseconds, clock.UnixMilliseconds));
        Assert.False(preferences.HasKey(UnbiasedClock.AnchorKey));
    }

    [Fact]
    public void The_offset_that_an_earlier_version_kept_is_dropped()
    {
        preferences.SetString("unbiasedClockOffset", "-60000");

        Assert.Equal(0, Start().OffsetMilliseconds);
        // The old value must be neither applied, which would give an offset other than 0, nor left
        // in the store.
        Assert.False(preferences.HasKey("unbiasedClockOffset"));
    }

    [Fact]
    public void On_linux_the_machine_names_its_boot_and_its_clock_runs_with_the_uptime()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var boot = BootClocks.OfThisMachine()!;
        // The first field is the uptime in seconds with a decimal point, hence the invariant
        // culture and the factor of 1000.
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture) * 1000;

        Assert.Equal(File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim(), boot.BootId);
        Assert.InRange(boot.Milliseconds, uptime - 1000, uptime + 1000);
        var first = boot.Milliseconds;
        System.Threading.Thread.Sleep(50);
        // A sleep may last longer than asked, so the upper bound is wide. The lower one shows that
        // the clock moves between reads.
        Assert.InRange(boot.Milliseconds - first, 50, 5000);
    }

    /// <summary>
    /// The one machine serves as both wall clock and boot clock.
    /// </summary>
    private UnbiasedClock Start() => new(machine, machine, preferences);

    private sealed class WriteCounter : MemoryPreferences
    {
        public bool Wrote(string key) => Changed.Contains(key);
    }
}
