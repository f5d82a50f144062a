using System.Globalization;

namespace Ruda;

public static class WorldUrlComposer
{
    // A first start asks for version -1, which some cultures would write with a minus sign of their own.
    public static string ComposeUrl(string baseUrl, int worldVersion, int buildNumber, string clientId) =>
        string.Create(CultureInfo.InvariantCulture, $"{baseUrl}world?worldVersion={worldVersion}&clientVersion={buildNumber}")
        + (string.IsNullOrEmpty(clientId) ? "" : "&clientId=" + Uri.EscapeDataString(clientId));
}
