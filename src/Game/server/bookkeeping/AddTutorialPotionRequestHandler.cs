/*
 * Checks that the potion is a key of the shop's product catalogue, then adds the count to the
 * player's inventory. What AddToInventory returns goes into the inventory block as its change,
 * from which the client raises its event.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Puts the tutorial's free potions into the inventory.</summary>
public sealed class AddTutorialPotionRequestHandler(RequestContext context) : RulesHandler<AddTutorialPotionRequest>(context)
{
    protected override string? Validate(AddTutorialPotionRequest request) => World.ShopProductCatalogue.ContainsKey(request.PotionId)
        ? null
        : $"AddTutorialPotionRequestHandler failed - potionId {request.PotionId} does not found in ShopProductCatalogue";

    protected override LocalServerResponse Perform(AddTutorialPotionRequest request)
    {
        Blocks.Add(BlockKey.Inventory, Player.Inventory, Player.AddToInventory(request.PotionId, request.Count));
        return Ok();
    }
}
