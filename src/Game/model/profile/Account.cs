/*
 * Holds the player's resources as one part of the saved Player.
 */
using Ruda.Data;

namespace Ruda.User;

public sealed class Account
{
    public Resources Resources = new();
}
