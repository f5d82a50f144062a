/*
 * Checks which calls on a LogService reach the game's log.
 */
using Lanternfall.Workbench;
using Ruda;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class LogServiceTests
{
    [Fact]
    public void Only_enabled_sections_are_logged_and_an_assertion_never_is()
    {
        using var game = new GameDriver();
        var log = new LogService();
        // Section numbers 32 apart share one switch, so this enables LocalServer itself, and Boot
        // stays off.
        log.EnableSection(LogConst.LocalServer + 32);
        log.LogInfo(LogConst.Boot, "hidden");
        log.LogInfo(LogConst.LocalServer, "shown");
        log.Assert(false, "hidden", logAsError: true);
        Assert.Equal("0/0 -> shown", Assert.Single(game.Logged).Message);
    }
}
