namespace Ruda.User;

/// <summary>Bookkeeping for the services around the game.</summary>
public sealed class ServiceData
{
    public bool ForceServerSync; // the backend's copy wins at the next start
    public Consent Consent = new();
    public AnalyticsData Analytics = new();
    public PurchaseData PurchaseData = new();
    public RudaData RudaData = new();
    public long JoinTimestamp;
    public bool UseOneTapSkill;
    public string? ClientVersion;
}
