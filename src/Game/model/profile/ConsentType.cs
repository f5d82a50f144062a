/*
 * Lists the keys under which Consent records a choice.
 */
namespace Ruda.User;

public enum ConsentType
{
    AppsFlyer,
}
