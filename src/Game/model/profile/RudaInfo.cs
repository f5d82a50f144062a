/*
 * Holds one start time as a number, 0 by default.
 */
namespace Ruda.User;

public sealed class RudaInfo
{
    public long RudaStartTime;
}
