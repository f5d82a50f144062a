/*
 * Checks the addresses that UrlConst derives from BuildSettings.Current. That setting is static,
 * so each test swaps in a changed copy and Dispose puts back the one saved at construction.
 */
using Ruda;

namespace Lanternfall.Game.Tests;

/// <summary>The backend's and the legal pages' addresses, made from the build settings.</summary>
public sealed class AddressTests : IDisposable
{
    private readonly BuildSettings settings = BuildSettings.Current;

    public void Dispose() => BuildSettings.Current = settings;

    [Fact]
    public void A_backend_whose_name_holds_api_keeps_it()
    {
        BuildSettings.Current = settings with { BackendUrl = "https://api.rapid.example" };
        Assert.Equal(("https://api.rapid.example/api", "https://api.rapid.example/"), (UrlConst.GetServerUrl(), UrlConst.GetWorldUrl()));
    }

    /// <summary>
    /// Without a studio address both links are empty, not bare paths. A trailing slash is not
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("https://studio.example/", "https://studio.example/termsofuse/Lanternfall", "https://studio.example/privacypolicy/Lanternfall")]
    public void The_legal_pages_live_under_the_studio_address_or_nowhere(string studio, string terms, string privacy)
    {
        BuildSettings.Current = settings with { StudioUrl = studio };
        Assert.Equal((terms, privacy), (UrlConst.TermsOfUseUrl, UrlConst.PrivacyPolicyUrl));
    }
}
