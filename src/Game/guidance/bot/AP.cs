using System.Collections;
using Ruda.Battle;
using Ruda.Tutorial;
using Wait = Lanternfall.Engine.Wait;
using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Ruda.Autoplay;

/// <summary>
/// Plays the battle screen by pressing its real buttons: the boss fight every little while, and in a loop whatever hero upgrade,
/// level-up or team upgrade can be bought. While the tutorial guides, it does what the lamplighter asks instead, as a player
/// would, so that the tutorial never holds it up. Only a scene that is given it has it.
/// </summary>
public sealed class AP : MonoGod
{
    public const string BossButtonName = "FightBoss";

    private const float StartDelay = 5f;
    private const float ActionPause = 0.5f;

    private const float FollowPause = 0.5f;
    private const string CollectButtonName = "CollectButton";
    private const string PlayButtonName = "PlayButton";

    private VtButton? bossButton;
    private (long Frame, Tools? Found) guide = (-1, null);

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

    /// <summary>
    /// Presses the window's button in place of the player, once the window has opened: the agreement, so that a first start under
    /// the bot goes on by itself, and the news on the menu.
    /// </summary>
    public static void ClickThrough(MonoGod window, string buttonName) => window.StartRoutine(TapWhenOpen(window, buttonName));

    /// <summary>
    /// Presses the menu's Play once it can be pressed, as a returning player does: only a first start leads into the battle by
    /// itself, and the bot lives in the battle scene alone.
    /// </summary>
    public static IEnumerator PressPlay()
    {
        while (!Action.Tap(Stage.Current.Find(PlayButtonName)?.GetComponent<VtButton>()))
        {
            yield return Wait.Seconds(FollowPause);
        }
    }

    /// <summary>Does the one thing the tutorial waits on, if it waits on something the bot can do.</summary>
    /// <param name="pointedBefore">
    /// What the arrow pointed at on the pass before. Only a button pointed at for a while is tapped: the tutorial listens for the click
    /// only from the command after the arrow, and a tap before that would go unheard.
    /// </param>
    /// <returns>What the arrow points at now.</returns>
    public static SceneObject? FollowTutorial(Tools tools, SceneObject? pointedBefore)
    {
        var pointed = tools.arrow.SceneObject.ActiveInHierarchy ? tools.arrow.linkedToSceneObject : null;
        if (tools.touchBlockLayer.SceneObject.ActiveInHierarchy)
        {
            Action.Tap(tools.touchBlockLayer);
        }
        else if (tools.swipeAnim.ActiveInHierarchy)
        {
            CastOnField(tools, BattleConst.MicroChargesCount);
        }
        else if (pointed is not null && pointed == pointedBefore)
        {
            Action.Tap(pointed.GetComponent<VtButton>());
        }
        else if (tools.circle.ActiveInHierarchy)
        {
            CastOnField(tools, 0);
        }

        return pointed;
    }

    private static IEnumerator TapWhenOpen(MonoGod window, string buttonName)
    {
        yield return Wait.Seconds(1f);

        // Again until it takes: a window still opening lets no tap through.
        while (!Action.Tap(window.Transform.FindDeepChild(buttonName)?.SceneObject.GetComponent<VtButton>()))
        {
            yield return Wait.Seconds(FollowPause);
        }
    }

    /// <summary>What a press on a foe and its release cast, held to the given charge; a cast that reaches no one does nothing.</summary>
    private static void CastOnField(Tools tools, int charge)
    {
        var foe = Stage.Current.FindAll<Vis.Visual>().Find(visual => visual.Type is Vis.Visual.DummyType or Vis.Visual.BossType);
        if (Root.Instance.Session.Helper.GetSelectedSliderSpell() is { } spell && (foe?.SceneObject ?? tools.Find(TutorialLayout.FieldName)) is { } target)
        {
            EntitySystem.GetSystem<SpellLauncherSystem>()?.Cast(spell.Id, new SpellPower(charge), target.Transform.Position);
        }
    }

    /// <summary>A reward that pops up is taken, as a player would: left open, it holds up the lesson that waits for it to go.</summary>
    public static bool CollectReward() =>
        OpenPopups.Shown.Where(view => !view.Opening)
            .Select(view => view.Transform.FindDeepChild(CollectButtonName)?.SceneObject.GetComponent<VtButton>())
            .FirstOrDefault(Action.Qualifies) is { } collect && Action.Tap(collect);

    private bool Guided() => Guide() is { IsGuiding: true };

    /// <summary>
    /// The lamplighter's tools, sought at most once a frame: a pass over the errands asks after them for each, and a search goes
    /// through the whole scene.
    /// </summary>
    private Tools? Guide()
    {
        if (guide.Frame != Time.FrameCount || guide.Found is { IsDestroyed: true })
        {
            guide = (Time.FrameCount, Stage.Current.Find<Tools>());
        }

        return guide.Found;
    }

    private IEnumerator Follow()
    {
        SceneObject? pointed = null;
        while (true)
        {
            // The lamplighter's grey buttons offer the shop when tapped, as they do to a player; the bot declines.
            CloseAllBut([]);
            if (!CollectReward() && Stage.Current.Find<Tools>() is { } tools)
            {
                pointed = FollowTutorial(tools, pointed);
            }

            yield return Wait.Seconds(FollowPause);
        }
    }

    private IEnumerator Play()
    {
        StartRoutine(Follow());
        yield return Wait.Seconds(StartDelay);
        StartRoutine(PressBossButton());
        while (true)
        {
            foreach (var action in actions)
            {
                // Its errands open and close the team tab under the lamplighter's arrow; they wait until the lesson is over.
                if (!Guided() && action.Condition.IsPassed())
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
        [.. OpenPopups.Shown.Select(popup => popup.GetComponent<ShopRedirectWindowController>()).OfType<ShopRedirectWindowController>()];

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
