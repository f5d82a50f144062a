using System.CommandLine;
using System.Globalization;

namespace Lanternfall.Workbench;

/// <summary>Marks a method that takes nothing and returns a measured number. The name ends in its unit.</summary>
public sealed class BenchmarkAttribute(string name) : NamedMethodAttribute(name);

/// <summary>The command that prints each <see cref="BenchmarkAttribute">benchmark</see> as <c>name: number</c>.</summary>
public static class Bench
{
    /// <summary>Whether figures that can be split into parts print the parts as well.</summary>
    public static bool Verbose { get; private set; }

    public static Command Command()
    {
        var names = new Argument<string[]>("NAME") { Description = "Only the figures whose names begin so" };
        var verbose = new Option<bool>("--verbose") { Description = "Split the late fight's OpenGL frames into their phases, in a window that times them" };
        var command = new Command("bench", "Measure speed; frame times need a display") { names, verbose };
        command.SetAction(given =>
        {
            Verbose = given.GetValue(verbose);
            return NamedMethod.RunAll<BenchmarkAttribute>(
                given.GetValue(names) ?? [], benchmark =>
                {
                    var figure = benchmark.Invoke();
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark.Name}: {figure:0.###}"));
                });
        });
        return command;
    }
}
