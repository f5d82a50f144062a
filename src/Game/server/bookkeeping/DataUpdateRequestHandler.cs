using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes over the timers, the service data or the mana. No block follows, so the client must send the object it holds.</summary>
public sealed class DataUpdateRequestHandler(RequestContext context) : RulesHandler<DataUpdateRequest>(context)
{
    private static readonly Dictionary<Type, Action<Player, object>> Parts = new()
    {
        [typeof(Dictionary<string, Timer>)] = (player, data) => player.Timers = (Dictionary<string, Timer>)data,
        [typeof(ServiceData)] = (player, data) => player.ServiceData = (ServiceData)data,
        [typeof(Mana)] = (player, data) => player.Mana = (Mana)data,
    };

    protected override LocalServerResponse Perform(DataUpdateRequest request)
    {
        if (!Parts.TryGetValue(request.DataType, out var replace))
        {
            var error = $"DataUpdateRequestHandler - unsupported type {request.DataType.Name}";
            return new LocalServerResponse(LocalServerResponseCode.ServerActionFail, null, error);
        }

        replace(Player, request.Data);
        return Ok();
    }
}
