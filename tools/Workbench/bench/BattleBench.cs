/*
 * Measures the mean time of one battle update in microseconds, without drawing. One headless
 * battle is played for two simulated hours in a row, and only the second is timed.
 */
using System.Diagnostics;
using Ruda.Battle;

namespace Lanternfall.Workbench;

/// <summary>Times the simulation alone, requests included, with a full team that uses every skill.</summary>
public static class BattleBench
{
    private const int TicksPerHour = 3600 * GameDriver.FramesPerSecond;
    private const float Step = 1f / GameDriver.FramesPerSecond;

    [Benchmark("battle_tick_us")]
    private static double Tick()
    {
        using var game = new GameDriver().WithSession(Sparring.FullTeam(GameDriver.ShippedWorld()));
        // Filled by the event handler that is passed into the start call, so activators announced
        // during the start are caught too.
        List<ISkillActivator> buttons = [];
        var battle = game.StartHeadlessBattle(
            subscribe: events => events.SkillActivatorCreated += args => buttons.Add(args.SkillActivator));

        TimeSpan PlayAnHour()
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < TicksPerHour; i++)
            {
                // Every skill is requested on every tick, so the cost of handling requests is part
                // of the figure.
                buttons.ForEach(static button => button.ActivateSkill());
                battle.Update(Step, Step);
            }

            return Stopwatch.GetElapsedTime(start);
        }

        // The first hour lets the compiler settle.
        PlayAnHour();
        // This continues the same battle, so the figure describes its second hour, not a fresh
        // start.
        var time = PlayAnHour();
        battle.Quit();
        return time.TotalMicroseconds / TicksPerHour;
    }
}
