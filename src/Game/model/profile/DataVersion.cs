/*
 * Holds the profile's version number, 0 unless set.
 */
namespace Ruda.User;

public sealed class DataVersion
{
    public int Version;
}
