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

public enum ConsentType
{
    AppsFlyer,
}

public sealed class Consent
{
    public Dictionary<ConsentType, bool> ConsentList = [];

    public bool HasConsent(ConsentType consent) => ConsentList.GetValueOrDefault(consent);

    public void SetConsent(ConsentType consent, bool enabled) => ConsentList[consent] = enabled;
}

public sealed class AnalyticsData
{
    public long TimeInGame;
    public long StartSessionTimestamp;
    public long StartPrestigeTimestamp;
    public long TimeInGameStartTimeStamp;
    public int SessionNumber;
    public bool FirstRun = true;
    public long TutorialStepStartTimeStamp;
    public string? StartedTutorialStep;
    public int StageIndex = -1;
    public long StartStageTimestamp;
    public double StageKilledBossGold;
    public double StageSkillReward;
    public double StageKilledDummyGold;
    public double StageFairyGold;
    public int GrindRepeat;
    public int BossRepeat;
}

public sealed class PurchaseData
{
    public List<IapPurchaseDetail> IapPurchaseList = [];
}

public sealed class IapPurchaseDetail(long timestamp, string productId, string? transactionId, bool succesfull, string? failReason)
{
    public long Timestamp = timestamp;
    public bool Succesfull = succesfull;
    public string ProductId = productId;
    public string? FailReason = failReason;
    public string? TransactionId = transactionId;
}

public sealed class RudaData
{
    public List<KeyValuePair<TimeUtils.TimeStamp, TimeUtils.TimeStamp>> RudaResolveTimeStamps = [];
}
