using System.Collections;
using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Ruda.Autoplay;

/// <summary>
/// Plays the battle screen by pressing its real buttons: the boss fight every little while, and in a loop whatever hero upgrade,
/// level-up or team upgrade can be bought. Only a scene that is given it has it.
/// </summary>
public sealed class AP : MonoGod
{
    public const string BossButtonName = "FightBoss";

    private const float StartDelay = 5f;
    private const float ActionPause = 0.5f;

    private VtButton? bossButton;

    /// <summary>Seconds between two presses of the boss-fight button.</summary>
    public float bossFightButtonDelay { get; init; } = 30f;

    public List<Action> actions { get; } = [];

    protected override void AwakeMe()
    {
        actions.Add(new BuyUnitUpgrade(new ExistsUnitWithUpgrade()));
        actions.Add(new LevelUpUnit(new ExistsUnitToLevelUp()));
        actions.Add(new BuyGeneralUpgrade(new ExistsGeneralUpgrade()));
        actions.ForEach(action => action.Init());
    }

    protected override void StartMe() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return Wait.Seconds(StartDelay);
        StartRoutine(PressBossButton());
        while (true)
        {
            foreach (var action in actions)
            {
                if (action.Condition.IsPassed())
                {
                    var offers = OpenShopOffers();
                    yield return action.Perform();
                    CloseAllBut(offers);
                    yield return Wait.Seconds(ActionPause);
                }
            }

            yield return Wait.Seconds(ActionPause);
        }
    }

    private static List<ShopRedirectWindowController> OpenShopOffers() =>
        Stage.Current.FindAll<ShopRedirectWindowController>().FindAll(offer => offer.view.IsOpen);

    // A refused press offers the shop, as it does to a player; left open, one offer would pile on another every pass.
    private static void CloseAllBut(List<ShopRedirectWindowController> earlier)
    {
        foreach (var offer in OpenShopOffers().Except(earlier))
        {
            offer.Close(instant: false);
        }
    }

    private IEnumerator PressBossButton()
    {
        while (true)
        {
            bossButton ??= Stage.Current.Find(BossButtonName)?.GetComponent<VtButton>();
            Action.Press(bossButton);
            yield return Wait.Seconds(bossFightButtonDelay);
        }
    }
}
