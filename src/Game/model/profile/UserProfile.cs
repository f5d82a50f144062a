/*
 * Holds the player's id and name, both non-null by default.
 */
namespace Ruda.User;

public sealed class UserProfile
{
    public string id = "";
    public string name = "";
}
