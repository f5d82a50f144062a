public static class AppVersion
{
    public const string Version = "0.1.1";

    /// <summary>Sent with every world request; a cached world is trusted only by the build that stored it.</summary>
    public const int BuildNumber = 472;

    /// <summary>The version of the profile format.</summary>
    public const int DataVersion = 2;
}
