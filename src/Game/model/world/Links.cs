namespace Ruda.Data;

/// <summary>Outside addresses. The world file may replace the ones the build was given.</summary>
public sealed class Links
{
    public string SupportEmail = BuildSettings.Current.SupportEmail;
    public string AndroidMarketUrl = BuildSettings.Current.StoreUrl;
}
