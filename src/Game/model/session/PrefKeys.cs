namespace Ruda;

/// <summary>The preferences that the session and the local server keep.</summary>
public static class PrefKeys
{
    public const string Player = "player";
    public const string Tutorial = "tutorial";
    public const string AgreedTermsOfUse = "agreedtermsofuse";
    public const string SuspendTimeStamp = "suspendTimeStamp";
    public const string SupressRudaResolve = "supressRudaResolve";
    public const string NewTrinkets = "newtrinkets";
    public const string Experiments = "experiments";
    public const string ProfileKey = "profileKey";
    public const string SessionKey = "sessionKey";

    /// <summary>Set by a recovery until the next start has taken that account's profile from the backend.</summary>
    public const string RecoveredAccount = "recoveredAccount";
}
