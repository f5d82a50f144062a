using Lanternfall.Workbench;
using Ruda.Battle.Eval;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>
/// What a new player does of their own accord while the lamplighter is silent, all through the screen: takes the rewards that pop
/// up, levels the heroes and buys the team's upgrades in the heroes tab, which it keeps open, fills a free slot, and fights a lost
/// boss again after a while. It reads the prices off the cards, as anyone would, and touches nothing else.
/// </summary>
internal sealed class OwnPlay(GameDriver game)
{
    private const double ShopEvery = 4;
    private const double RetryBossAfter = 30;
    private const int BuysPerVisit = 30;

    private static readonly string[] WaysOut = ["CollectButton", "OkButton", "ConfirmButton"];

    private TimeSpan lastShop = -TimeSpan.FromSeconds(ShopEvery);
    private TimeSpan? bossOfferedAt;

    private Ruda.User.Helper Helper => game.Session.Helper;

    /// <summary>One turn of the player's own. It stops as soon as <paramref name="guiding"/> turns true.</summary>
    public void Turn(Func<bool> guiding)
    {
        if (WaysOut.FirstOrDefault(game.CanClick) is { } wayOut)
        {
            game.Click(wayOut);
            game.Run(0.5);
            return;
        }

        if (RetryBoss())
        {
            return;
        }

        if (game.Played - lastShop >= TimeSpan.FromSeconds(ShopEvery))
        {
            lastShop = game.Played;
            Shop(guiding);
        }
    }

    private bool RetryBoss()
    {
        if (!game.CanClick(Ruda.Autoplay.AP.BossButtonName))
        {
            bossOfferedAt = null;
            return false;
        }

        bossOfferedAt ??= game.Played;
        if (game.Played - bossOfferedAt < TimeSpan.FromSeconds(RetryBossAfter))
        {
            return false;
        }

        game.Click(Ruda.Autoplay.AP.BossButtonName);
        bossOfferedAt = null;
        game.Run(0.5);
        return true;
    }

    private void Shop(Func<bool> guiding)
    {
        if (!IsOpen<UnitWindowView>())
        {
            if (!game.CanClick("Buttons/UnitButton"))
            {
                return;
            }

            game.Click("Buttons/UnitButton");
            game.Run(0.6);
        }

        for (var bought = 0; bought < BuysPerVisit && !guiding() && NextBuy() is { } button; bought++)
        {
            game.Click(button);
            game.Run(0.2);
        }

        if (!guiding())
        {
            FillSlot(guiding);
        }
    }

    /// <summary>The team's upgrade while it costs little beside a level-up, else the cheapest level-up, when the gold is there.</summary>
    private SceneObject? NextBuy()
    {
        var levelUps = game.Stage.FindAll<HeroItem>()
            .Where(card => card.UnitInstance is { } hero && Helper.CanLevelUpUnit(hero.Id).AllConditionsOK && game.CanClick(card.levelUpButton.SceneObject))
            .Select(card => (Button: card.levelUpButton.SceneObject, Cost: Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new Ruda.Battle.Eval.UnitInstanceParameters(card.UnitInstance!))))
            .OrderBy(entry => entry.Cost)
            .ToList();
        var upgrade = game.Stage.FindAll<GeneralUpgradeItemBig>()
            .FirstOrDefault(card => Helper.CanBuyGeneralUpgrade(card.Definition).AllConditionsOK && game.CanClick(card.buyButton.SceneObject));
        if (upgrade is not null && (levelUps.Count == 0 || Helper.Evaluator.GetValue(EvaluatedType.GeneralUpgradeCost, upgrade.Definition) <= levelUps[0].Cost * 4))
        {
            return upgrade.buyButton.SceneObject;
        }

        return levelUps.Count > 0 ? levelUps[0].Button : null;
    }

    /// <summary>A hero that waits outside the team goes into a free slot; a slot is unlocked once it is affordable.</summary>
    private void FillSlot(Func<bool> guiding)
    {
        if (!game.Player.Team.UnlockedUnits.Exists(id => Helper.GetPlayerUnit(id) is null))
        {
            return;
        }

        var slots = game.Stage.FindAll<UnitSlotItem>();
        if (slots.Find(slot => slot.state == UnitSlotItem.State.Locked && game.CanClick(slot.unlockedButton.SceneObject)
            && Helper.CanUnlockUnitSlot(game.Session.World.UnitSlots[slot.Index]).AllConditionsOK) is { } locked)
        {
            game.Click(locked.unlockedButton.SceneObject);
            game.Run(0.6);
            return;
        }

        if (slots.Find(slot => slot.state == UnitSlotItem.State.Unlocked_Unequipped && game.CanClick(slot.equipButton.SceneObject)) is { } free)
        {
            game.Click(free.equipButton.SceneObject);
            game.Run(0.6);
            if (!guiding() && game.Stage.FindAll<HeroItem>().Find(card => card.UnitInstance is null && game.CanClick(card.equipButton.SceneObject)) is { } hero)
            {
                game.Click(hero.equipButton.SceneObject);
                game.Run(0.6);
            }
        }
    }

    private bool IsOpen<T>()
        where T : WindowView => game.Stage.FindAll<T>().Exists(view => view.IsOpen);
}
