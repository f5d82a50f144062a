/*
 * Stores the player's consent choices by type.
 */
namespace Ruda.User;

public sealed class Consent
{
    public Dictionary<ConsentType, bool> ConsentList = [];

    /// <summary>
    /// A type with no recorded choice counts as refused.
    /// </summary>
    public bool HasConsent(ConsentType consent) => ConsentList.GetValueOrDefault(consent);

    public void SetConsent(ConsentType consent, bool enabled) => ConsentList[consent] = enabled;
}
