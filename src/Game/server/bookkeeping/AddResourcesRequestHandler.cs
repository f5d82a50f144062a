/*
 * Hands the key and the count to the wallet, then adds the account block so that the answer
 * reports the balance.
 */
namespace Ruda.Server;

/// <summary>Credits any currency by its key.</summary>
public sealed class AddResourcesRequestHandler(RequestContext context) : RulesHandler<AddResourcesRequest>(context)
{
    protected override LocalServerResponse Perform(AddResourcesRequest request)
    {
        Wallet.Add(request.Type, request.Count);
        AddAccountBlock();
        return Ok();
    }
}
