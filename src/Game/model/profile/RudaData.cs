/*
 * Keeps pairs of time stamps in the order added.
 */
namespace Ruda.User;

public sealed class RudaData
{
    public List<KeyValuePair<TimeUtils.TimeStamp, TimeUtils.TimeStamp>> RudaResolveTimeStamps = [];
}
