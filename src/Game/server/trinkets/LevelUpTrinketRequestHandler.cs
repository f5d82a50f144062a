/*
 * Draws whether a worn trinket gains a level, and charges crystals either way. On success the
 * level rises, and at certain levels TryAddBuff draws a buff by weight. Both changes happen inside
 * Health.KeepingShare, which yields the health blocks to send. The outcome goes into the trinkets
 * block and the response.
 */
using Ruda.Battle;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An attempt at a trinket's next level. It costs its crystals whether or not it succeeds.</summary>
public sealed class LevelUpTrinketRequestHandler(RequestContext context) : TrinketHandler<LevelUpTrinketRequest>(context)
{
    protected override string? Validate(LevelUpTrinketRequest request) => Player.FindTrinket(request.TrinketId) switch
    {
        null => Refusals.NoSuchTrinket(request.TrinketId),
        var trinket when !IsWorn(trinket) => "Trinket must be equipped to level up",
        var trinket when !Player.Team.UnlockedUnits.Contains(trinket.UnitId) => $"Unit with id {trinket.UnitId} not unlocked team",
        var trinket when !HasLevelRow(trinket) || !Rules.CanLevelUpTrinket(trinket) =>
            $"Trinket with id {trinket.Id} cannot be leveled up",
        _ => null,
    };

    protected override LocalServerResponse Perform(LevelUpTrinketRequest request)
    {
        var trinket = Player.GetTrinket(request.TrinketId);
        // Kept because Level may rise before the price is worked out, and the attempt is charged
        // at the level it started from.
        var oldLevel = trinket.Level;
        var drawn = RandomGenerator.RandomBetween(0f, 100f);
        // Rows count from 0, so level 4 reads row 3. The chance is a percentage: 30 succeeds when
        // the draw is below 30.
        var succeeded = drawn < World.TrinketProgression.Rarities[trinket.Rarity][oldLevel - 1].LevelUpChance;
        var gainedBuff = false;
        if (succeeded)
        {
            // A buff's value grows with the level, so a health buff raises the wearer's total.
            AddHpBlocks(Health.KeepingShare(WearerInTeam(trinket.UnitId), () =>
            {
                trinket.Level++;
                // Needs the raised level. The && keeps TryAddBuff from running unless that level
                // is itself one that unlocks a buff.
                gainedBuff = Rules.NextLevelOfBuffUnlock(trinket.Level) == trinket.Level && TryAddBuff(trinket);
            }));
        }

        Wallet.Crystals -= Rules.GetTrinketLevelUpCost(trinket.Rarity, oldLevel);

        var result = new TrinketLeveledUp(trinket.Id, trinket.UnitId, succeeded, gainedBuff);
        AddTrinketsBlock(result);
        AddAccountBlock();
        return Ok(request, result);
    }

    private bool TryAddBuff(TrinketInstance trinket)
    {
        var buffs = World.TrinketBuffs.List;
        var weights = buffs.ConvertAll(buff =>
        {
            var copies = trinket.BuffInstances.Count(owned => owned.BuffId == buff.Id);
            // Each copy already on the trinket applies the multiplier once more. A weight of 10
            // with a multiplier of 0.5 and two copies gives 2.5, and no copies leave it at 10.
            return buff.Weight * MathF.Pow(World.Settings.ExistingTrinketBuffWeightMultiplier, copies);
        });
        var index = RandomGenerator.GetRandomIndexFromWeightList(weights);
        // With no buff drawn the new level still stands, and only gainedBuff stays false.
        if (index < 0)
        {
            return false;
        }

        // The weights were built in the order of buffs, so the index fits both lists.
        trinket.BuffInstances.Add(Rules.CreateTrinketBuffIstance(trinket.Rarity, buffs[index]));
        return true;
    }
}
