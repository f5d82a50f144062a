using System.Reflection;

namespace Lanternfall.Workbench;

/// <summary>Marks a static method that a command runs under this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class NamedMethodAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Lower ranks come first; names order each rank.</summary>
    public int Rank { get; init; }
}

/// <summary>A marked method. They are found by reflection, so that each area keeps its own in a file of its own.</summary>
public sealed record NamedMethod(string Name, MethodInfo Method)
{
    /// <summary>Those whose names begin with one of the prefixes, or all when there is none, by rank and then by name.</summary>
    public static List<NamedMethod> Find<TAttribute>(params string[] prefixes)
        where TAttribute : NamedMethodAttribute =>
    [
        .. from type in typeof(TAttribute).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<TAttribute>()
           where prefixes.Length == 0 || prefixes.Any(prefix => mark.Name.StartsWith(prefix, StringComparison.Ordinal))
           orderby mark.Rank, mark.Name
           select new NamedMethod(mark.Name, method),
    ];

    /// <summary>Runs each match; one that fails is reported and does not keep the others from running. Gives the exit code.</summary>
    public static int RunAll<TAttribute>(string[] prefixes, Action<NamedMethod> run)
        where TAttribute : NamedMethodAttribute
    {
        if (prefixes.FirstOrDefault(prefix => Find<TAttribute>(prefix).Count == 0) is { } unknown)
        {
            var known = string.Join(", ", Find<TAttribute>().Select(method => method.Name));
            Console.Error.WriteLine($"No name begins with {unknown}. There are: {known}");
            return 2;
        }

        var exitCode = 0;
        foreach (var method in Find<TAttribute>(prefixes))
        {
            try
            {
                run(method);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{method.Name} failed: {error}");
                exitCode = 1;
            }
        }

        return exitCode;
    }

    public object? Invoke(params object[] arguments) => Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
