/*
 * Compares the hand-kept list PackagedResources.Holders with the types that reflection finds, so a
 * new template holder left off the list fails here.
 */
using System.Reflection;
using Vt.ResModule;

namespace Lanternfall.Game.Tests;

public class PackagedResourcesTests
{
    [Fact]
    public void Every_type_that_builds_a_shipped_template_is_listed()
    {
        var holding = typeof(PackagedResources).Assembly.GetTypes()
            .Where(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(method => method.GetCustomAttributes<ResourcePathAttribute>().Any()))
            .Select(type => type.FullName).Order().ToList();

        // Guards against a scan that finds nothing, which would match an empty list.
        Assert.NotEmpty(holding);
        Assert.Equal(holding, PackagedResources.Holders.Select(type => type.FullName).Order());
    }
}
