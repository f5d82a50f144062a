using Lanternfall.Engine.Platform;

namespace Ruda;

/// <summary>
/// Every key that the game keeps in the preferences, with the form of its value. All but the last go through <c>IPrefs</c>,
/// which stores an integrity tag beside each value; a value whose tag fails is read as said below, never as a reason to stop.
/// </summary>
public static class PrefKeys
{
    /// <summary>The profile as JSON, written by the local server. A damaged one stops the boot in a dialog and is left as it is.</summary>
    public const string Player = "player";

    /// <summary>The world document as the backend sent it. A damaged one is dropped and fetched again.</summary>
    public const string World = "world";

    /// <summary>The build that cached <see cref="World"/>, an int. A damaged one counts as another build's.</summary>
    public const string ClientBundleCode = "clientbundlecode";

    /// <summary>The texts as JSON. A damaged one, or one without its languages, is dropped and fetched again in full.</summary>
    public const string Texts = "texts";

    /// <summary>The hash of <see cref="Texts"/>, sent so that the backend answers only a change. A damaged one goes like the texts.</summary>
    public const string TextsHash = "textshash";

    /// <summary>The backend account's key. A damaged one, or a damaged <see cref="SessionKey"/>, signs in anew as on a first start.</summary>
    public const string ProfileKey = "profileKey";

    /// <summary>The backend session's key, which goes with <see cref="ProfileKey"/>.</summary>
    public const string SessionKey = "sessionKey";

    /// <summary>The backend variant picked on the boot screen, a text. Written, never read.</summary>
    public const string WorldVariant = "WorldVariant";

    /// <summary>The experiments' flags of the last start, by name. Damaged ones are dropped: the backend's answer or off holds.</summary>
    public const string Experiments = "experiments";

    /// <summary>1 when the developers' window makes <see cref="Experiments"/> hold whatever the backend says. Damaged: off.</summary>
    public const string ForceLocalExperiments = "forcelocalexperiments";

    /// <summary>The ids of the trinkets that the player has not looked at yet, a list. Damaged: none is new.</summary>
    public const string NewTrinkets = "newtrinkets";

    /// <summary>When the game was left, for what the team earns meanwhile. Damaged: no absence to reward.</summary>
    public const string SuspendTimeStamp = "suspendTimeStamp";

    /// <summary>Present to skip the next reward for the time away. Only its presence counts.</summary>
    public const string SupressRudaResolve = "supressRudaResolve";

    /// <summary>Deleted by a reset; nothing writes or reads it any more.</summary>
    public const string Tutorial = "tutorial";

    /// <summary>
    /// Present from a recovery until the next start has taken that account's profile from the backend; meanwhile nothing is
    /// uploaded. Only its presence counts.
    /// </summary>
    public const string RecoveredAccount = "recoveredAccount";

    /// <summary>
    /// Present once the player has been told that the account of <see cref="RecoveredAccount"/> cannot be read and that the game
    /// on this device was kept. Only its presence counts.
    /// </summary>
    public const string RecoveryUnreadableTold = "recoveryunreadabletold";

    /// <summary>Present once the intro has been seen. Only its presence counts.</summary>
    public const string IntroShown = "IntroShown";

    /// <summary>Present once the player agreed to the terms. Only its presence counts.</summary>
    public const string AgreedTermsOfUse = "agreedtermsofuse";

    /// <summary>1 or 0, missing for on. Damaged: on.</summary>
    public const string Music = "music";

    /// <summary>1 or 0, missing for on. Damaged: on.</summary>
    public const string Sound = "sound";

    /// <summary>The world version whose news the player has read, an int. Damaged: the news shows again.</summary>
    public const string LastChangelogShown = "lastchangelogshown";

    /// <summary>Present once the end of the ladder has been told. Only its presence counts.</summary>
    public const string GameFinishedWindowShown = "gamefinishedwindowshown";

    /// <summary>The player's own answer on attribution, 1 for yes and 0 for no, missing until asked. Damaged: not asked, so no.</summary>
    public const string AttributionAnswer = "attributionanswer";

    /// <summary>
    /// The engine's, without a tag: the unbiased clock's anchor for this boot of the machine, as text. Unreadable: a new anchor from
    /// the wall clock.
    /// </summary>
    public const string UnbiasedClockAnchor = UnbiasedClock.AnchorKey;
}
