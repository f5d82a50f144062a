using System.Text.RegularExpressions;
using Lanternfall.Workbench;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lanternfall.Game.Tests.Workbench;

/// <summary>
/// Every <c>```csharp</c> block of the docs is a whole file that builds against the game, so that a sample which a change
/// breaks fails here rather than in a reader's hands. The blocks of one page build together: a later one may use an earlier.
/// </summary>
public partial class DocSampleTests
{
    // The global usings that the game's and the workbench's projects declare, to which their files are written.
    private static readonly string GlobalUsings = string.Concat(
        new[] { "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Numerics", "System.Threading.Tasks" }
            .Concat(["Lanternfall.Engine", "Lanternfall.Engine.Ui"])
            .Select(name => $"global using {name};\n"));

    public static TheoryData<string> Pages() => [.. Directory.GetFiles(Path.Combine(Checkout, "docs"), "*.md").Select(path => Path.GetFileName(path))];

    private static string Checkout =>
        PictureRules.CheckoutOf(Content.Folder) ?? throw new InvalidOperationException("The tests run outside a checkout: no docs.");

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_samples_of_a_page_build(string page)
    {
        var samples = Samples(File.ReadAllText(Path.Combine(Checkout, "docs", page)));

        var faults = Faults(page, samples);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_sample_that_no_longer_builds_is_named_with_its_line()
    {
        var samples = Samples("Text.\n\n```csharp\nnamespace Ruda.Ui;\n\npublic sealed class Broken : PopupWindowView\n{\n    public int Count => view.Missing;\n}\n```\n");

        Assert.Equal(4, samples.Single().Line);
        Assert.Contains(Faults("page.md", samples), fault => fault.StartsWith("page.md:8: CS0103", StringComparison.Ordinal));
    }

    private static List<(int Line, string Code)> Samples(string markdown) =>
        [.. Fence().Matches(markdown).Select(block => (markdown[..block.Groups[1].Index].Count(c => c == '\n') + 1, block.Groups[1].Value))];

    private static List<string> Faults(string page, List<(int Line, string Code)> samples)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = samples.Select((sample, i) => CSharpSyntaxTree.ParseText(sample.Code, options, path: $"{i}"))
            .Append(CSharpSyntaxTree.ParseText(GlobalUsings, options, path: "usings"));
        var compilation = CSharpCompilation.Create(
            "DocSamples",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        return
        [
            .. compilation.GetDiagnostics()
                .Where(fault => fault.Severity >= DiagnosticSeverity.Warning && fault.Location.SourceTree?.FilePath != "usings")
                .Select(fault =>
                {
                    var (line, _) = samples[int.Parse(fault.Location.SourceTree!.FilePath, System.Globalization.CultureInfo.InvariantCulture)];
                    return $"{page}:{line + fault.Location.GetLineSpan().StartLinePosition.Line}: {fault.Id} {fault.GetMessage(System.Globalization.CultureInfo.InvariantCulture)}";
                }),
        ];
    }

    // The runtime's own assemblies and what lies beside the tests: the game, the workbench and their packages.
    private static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var names = platform.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var beside = Directory.GetFiles(AppContext.BaseDirectory, "*.dll").Where(path => !names.Contains(Path.GetFileName(path)));
        return platform.Concat(beside).Where(path => path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    // The code of a block begins on the line after its fence.
    [GeneratedRegex(@"^```csharp[ \t]*\n(.*?)^```[ \t]*$", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Fence();
}
