using System.Collections;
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
                    yield return action.Perform();
                    yield return Wait.Seconds(ActionPause);
                }
            }

            yield return Wait.Seconds(ActionPause);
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
