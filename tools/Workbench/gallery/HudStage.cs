using Lanternfall.Offline;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Gesture;
using Ruda.Ui;
using Ruda.Vis;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Workbench;

/// <summary>
/// The battle's overlay over a running battle, without the battle's scene and its views. It passes on to the overlay and
/// the spell launcher what the battle's view passes on, and the real pointer casts spells.
/// </summary>
public sealed class HudStage : IDisposable
{
    private int killed;
    private BattleEvents.FightStartedArgs fight;

    private HudStage(GameDriver game) => Game = game;

    public GameDriver Game { get; }

    public Battle Battle { get; private set; } = null!;

    public GameUiController Hud => GameUiController.Instance;

    public SpellLauncher Launcher { get; private set; } = null!;

    /// <summary>The shipped world, past the tutorial, with the profile that <paramref name="prepare"/> leaves.</summary>
    public static HudStage Start(Action<FixturePlayer>? prepare = null)
    {
        // The driver first: it sets the clock that the profile's time stamps read.
        var game = new GameDriver();
        var start = new FixturePlayer(GameDriver.ShippedWorld());
        start.Player.TutorialProgress.Step = "Finished";
        prepare?.Invoke(start);
        var stage = new HudStage(game.WithSession(start));
        stage.Open();
        return stage;
    }

    public void Dispose() => Game.Dispose();

    private void Open()
    {
        var translations = ShippedContent.Texts().ToDictionary(text => text.Key, text => new List<string> { text.Value });
        Root.Resolve<IText>().Load(new Texts { Languages = ["English"], Translations = translations });
        Game.Show(new SceneObject("Field", new SceneObject("Background").With(new Image { Sprite = Art.Sprite(Background()) }).Fill())
            .With(new Canvas()));
        Launcher = Game.Show(GameCanvas.Build()).GetComponentInChildren<SpellLauncher>(includeInactive: true)!;

        var timers = new TimerSystem();
        timers.TimerStarted += Hud.StartTimer;
        timers.TimerFinished += Hud.StopTimer;
        Game.Stage.Add(new SceneObject("Timers").With(timers));

        var battle = Battle = new Battle();
        BattleRequests.Bind(battle.Actions, Game.Session.Actions);
        Hud.Init(battle);
        Subscribe(battle.Actions);
        battle.Init(BattleContext.For(battle, Game.Session, new SceneBattleHost((_, _) => { }, (_, onClose, _) => onClose())));
        timers.Activate(0);
        Game.Stage.Add(new SceneObject("BattleTicker").With(new Ticker(battle)));
        Game.Step();
    }

    private string Background()
    {
        var fights = Game.Session.World.Fights;
        for (var i = Game.Player.Progress.Fight; i >= 0; i--)
        {
            if (!string.IsNullOrEmpty(fights[i].Environment) && Art.Exists(fights[i].Environment))
            {
                return fights[i].Environment;
            }
        }

        return "DuskMeadow";
    }

    private void Subscribe(BattleEvents events)
    {
        events.FightStarted += HandleFightStarted;
        events.EnemyHpChanged += args =>
        {
            if (fight.Fight.FightType != FightType.Normal)
            {
                Hud.SetBossHp(args.CurrentHp, args.TotalHp);
            }
        };
        events.BossTimerChanged += Hud.HandleBossTimerChanged;
        events.EntityKilled += args =>
        {
            if (args.Entity is RuntimeEnemyUnit && fight.Fight.FightType == FightType.Normal)
            {
                Hud.HandleDummyKilled(++killed, fight.Fight.DummyCount);
            }
        };
        var launcher = Launcher;
        events.SpellChargingStarted += launcher.ChargingStarted;
        events.SpellChargingFinished += launcher.ChargingFinished;
        events.SpellPowerChanged += args =>
        {
            launcher.SetVisible(true);
            launcher.SetPower(args.Power.Level, args.Power.Progress);
        };
        events.SpellUsed += _ => launcher.SetVisible(false);
        events.SpellMessageGenerated += _ => launcher.SetVisible(false);
    }

    private void HandleFightStarted(BattleEvents.FightStartedArgs args)
    {
        fight = args;
        killed = 0;
        Hud.DoPreInitForNewFight(args);
        Hud.DoPostInitForNewFight(args);
    }

    private sealed class Ticker(Battle battle) : Component
    {
        protected override void Update() => battle.Update(Time.Delta, Time.RealDelta);
    }
}
