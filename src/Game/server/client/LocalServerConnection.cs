namespace Ruda.Server;

/// <summary>The client's end of the line to the local server. It applies each answer before the callback hears of it.</summary>
public sealed class LocalServerConnection(LocalServer server)
{
    /// <summary>Null early in the boot, when there is no profile to apply an answer to.</summary>
    public UserUpdater? UserUpdater { get; set; }

    public void SendToLocalServer(ActionRequest request, Action<ActionResponse>? onResponse) =>
        server.ReceiveRequest(request, response => HandleResponse(request, response, onResponse));

    public void UpdateClient(IResponseData data) => UserUpdater?.Update(data);

    private void HandleResponse(ActionRequest request, LocalServerResponse response, Action<ActionResponse>? onResponse)
    {
        // A refusal is applied not at all, even if it carried something.
        var refused = response.Code == LocalServerResponseCode.LocalValidationFail;
        if (!refused && response.Data is { } data)
        {
            UpdateClient(data);
        }

        if (onResponse is not null)
        {
            var answer = request.CreateResponse(refused ? null : response.ActionReq.Data);
            answer.Code = response.Code;
            answer.Error = response.Error;
            onResponse(answer);
        }
    }
}
