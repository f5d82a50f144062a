using Ruda.Server.Local;
using Ruda.Services;

namespace Ruda.Server;

/// <summary>A handler that the game's rules decide on the spot: every check comes first, so that a refusal changes nothing.</summary>
public abstract class RulesHandler<TRequest>(RequestContext context, ServerRequestAttribs? attribs = null)
    : ServerRequestHandler(context, attribs)
    where TRequest : ActionRequest
{
    public sealed override Type RequestType => typeof(TRequest);

    protected IResponseData Blocks => Context.ResponseData;
    protected IAnalyticsTracker Analytics => Context.AnalyticsTracker;

    protected sealed override void CustomHandle(ActionRequest request, Action<LocalServerResponse> onResponse)
    {
        var typed = (TRequest)request;
        if (Validate(typed) is { } refusal)
        {
            onResponse(CreateValidationErrorResponse(refusal));
            return;
        }

        Blocks.Clear();
        onResponse(Perform(typed));
    }

    /// <returns>The reason for a refusal, or null to go ahead.</returns>
    protected virtual string? Validate(TRequest request) => null;

    /// <summary>Changes the profile in place and adds the answer's blocks.</summary>
    protected abstract LocalServerResponse Perform(TRequest request);

    protected LocalServerResponse Ok() => new(LocalServerResponseCode.Ok, Blocks, null);

    protected LocalServerResponse Ok(TRequest request, object result)
    {
        var response = Ok();
        response.ActionReq.Number = request.Number;
        response.ActionReq.Data = result;
        return response;
    }

    protected void AddAccountBlock() => Blocks.Add(BlockKey.Account, Player.Account);

    protected void AddProgressBlock() => Blocks.Add(BlockKey.Progress, Player.Progress, new ProgressChanged());

    protected void TrackPayment(string cause, string entity, string? entityId, double price, string currency) =>
        Analytics.TrackVirtualPayment(cause, entity, entityId, price, currency, IAnalyticsTracker.NoUpgradeNumber);

    /// <summary>The heroes' health, under the rules that every handler shares.</summary>
    protected HeroHealth Health => new(Helper);

    /// <summary>One block a hero.</summary>
    protected void AddHpBlocks(IEnumerable<UnitHpChanged> changes)
    {
        foreach (var change in changes)
        {
            Blocks.Add(BlockKey.Team, Player.Team, change);
        }
    }

    /// <summary>For an upgrade that raised everyone's health: fills it up.</summary>
    protected void HealTeam() => AddHpBlocks(Player.Team.Units.Select(Health.Heal));
}
