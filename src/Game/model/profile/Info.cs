/*
 * Holds a single name, which is never null by default.
 */
namespace Ruda.User;

public sealed class Info
{
    public string Name = "";
}
