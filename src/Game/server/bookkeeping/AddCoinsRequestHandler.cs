namespace Ruda.Server;

/// <summary>Credits the gold that the battle sends with every kill.</summary>
public sealed class AddCoinsRequestHandler(RequestContext context) : RulesHandler<AddCoinsRequest>(context)
{
    protected override LocalServerResponse Perform(AddCoinsRequest request)
    {
        Wallet.Gold += request.Count;
        AddAccountBlock();
        return Ok();
    }
}
