/*
 * Carries the arguments of the bookkeeping actions to their handlers; the values are set in the
 * constructors and have no setters.
 */
using Ruda.User;

namespace Ruda.Server;

public sealed class AddCoinsRequest(double count) : ActionRequest
{
    public double Count { get; } = count;
}

public sealed class AddResourcesRequest(string type, double count) : ActionRequest
{
    public string Type { get; } = type;
    public double Count { get; } = count;
}

public sealed class AddTutorialPotionRequest(string potionId, int count) : ActionRequest
{
    public string PotionId { get; } = potionId;
    public int Count { get; } = count;
}

public sealed class SetNextTutorialStepRequest() : ActionRequest(saveDb: true);

public sealed class ChangeUserNameRequest(string userName) : ActionRequest(saveDb: true, saveRemotely: true)
{
    public string UserName { get; } = userName;
}

public sealed class UpdateServiceDataRequest(ServiceData settings) : ActionRequest
{
    public ServiceData Settings { get; } = settings;
}

/// <summary>
/// DataType, not the runtime type of Data, picks the part that the handler replaces. It must be one
/// of the handler's keys exactly, and Data must be castable to it.
/// </summary>
public sealed class DataUpdateRequest(object data, Type dataType) : ActionRequest
{
    public object Data { get; } = data;
    public Type DataType { get; } = dataType;
}
