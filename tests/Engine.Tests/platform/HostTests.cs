/*
 * Tests the services a host gives the game: opening links, device facts, web replies, preferences
 * and a rolling log file. The stage tests build a Stage on a Host with one service replaced, spawn
 * a small component and drive the stage by hand. Caller and Saver act from inside the scene, while
 * CommitRecorder notes what was stored at the moment of a commit.
 */
using System.Collections;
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
    public void The_machine_reports_its_processor_clock_where_the_system_names_one()
    {
        // The system is asked first, so the Linux file is not read elsewhere. Where no clock is
        // named, a report of 0 passes.
        var named = OperatingSystem.IsLinux() && File.ReadLines("/proc/cpuinfo").Any(line => line.StartsWith("cpu MHz", StringComparison.Ordinal));
        var device = DeviceInfo.OfThisMachine();

        Assert.True(device.ProcessorMegahertz > 0 || !named, "The processor list names a clock, but the game reports none.");
        Assert.InRange(device.ProcessorMegahertz, 0, 20_000);
    }

    [Fact]
    public void A_routine_gets_even_an_instant_reply_in_the_next_frame()
    {
        // The client answers during the call itself. The first step starts the routine and leaves
        // it at its yield, and the second resumes it, so a reply is not seen in the frame that
        // asked for it.
        using var stage = new Stage(new Host { Web = new LocalWebClient(call => new WebReply(200, [7])) });
        var caller = SceneObject.Spawn("Caller").Add(new Caller());
        stage.Step(0.03f);
        Assert.Null(caller.Reply);
        stage.Step(0.03f);
        Assert.Equal([7], caller.Reply);
    }

    [Fact]
    public void The_stage_commits_what_a_frame_a_pause_and_the_quit_wrote()
    {
        var preferences = new CommitRecorder();
        using var stage = new Stage(new Host { Preferences = preferences });
        SceneObject.Spawn("Saver").Add(new Saver());
        stage.Step(0.03f);
        stage.SetPaused(true);
        stage.Quit();
        // The exact list shows one commit for each moment, made after Saver's callback. An earlier
        // commit would record the previous moment's value, and an extra one would lengthen the
        // list.
        Assert.Equal(["frame", "pause", "quit"], preferences.Committed);
    }

    [Fact]
    public void A_rolling_file_keeps_the_newest_lines_within_its_bound()
    {
        var folder = Directory.CreateTempSubdirectory("lanternfall-");
        var path = Path.Combine(folder.FullName, "log");
        var file = new RollingFile(path, maxBytes: 100);
        Assert.All(Enumerable.Range(1, 100), number => Assert.True(file.TryAppend($"line {number}")));
        Assert.Equal("line 100", File.ReadLines(path).Last());
        // The hundred lines hold 692 characters before line ends, far over the bound of 100. The
        // sum covers whatever files the folder holds, so older lines may stay, but within twice
        // the bound.
        Assert.InRange(folder.GetFiles().Sum(kept => kept.Length), 100, 200);

        folder.Delete(recursive: true);
        // With its folder gone the append must answer false and not throw.
        Assert.False(file.TryAppend("nowhere to go"));
    }

    private sealed class Caller : Component
    {
        public byte[]? Reply { get; private set; }

        protected override void Start() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            var request = Stage.Current.Host.Web.Get("world");
            yield return request;
            // Runs when the stage resumes the routine after the yield, by which time the body must
            // be filled.
            Reply = request.Body;
        }
    }

    private sealed class Saver : Component
    {
        protected override void LateUpdate() => Save("frame");

        protected override void OnApplicationPause(bool paused) => Save("pause");

        protected override void OnApplicationQuit() => Save("quit");

        private static void Save(string moment) => Stage.Current.Host.Preferences.SetString("moment", moment);
    }

    private sealed class CommitRecorder : MemoryPreferences
    {
        public List<string> Committed { get; } = [];

        /// <summary>
        /// Notes the value held right now instead of passing the commit on, which exposes the order
        /// of saving and committing.
        /// </summary>
        public override void Commit(bool urgent = false) => Committed.Add(GetString("moment"));
    }
}
