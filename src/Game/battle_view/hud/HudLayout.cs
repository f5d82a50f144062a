/*
 * Builds the top of the overlay in code and wires it into a GameUiView. Build lays out the coin
 * pill, the options button, the fight panel and the particle pools, collects their widgets through
 * out parameters and sets them on the view. It returns the scene objects for the caller to place,
 * but the view is handed out separately and still has to be added to an object. The static graph
 * and templates supply the counters' bump, the particles' flight and the reward effect.
 */
using Ruda.Ui;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Gesture;

/// <summary>The pieces of the overlay's top: coins, stage, options, and the fight panel with its buttons.</summary>
public static class HudLayout
{
    public const float BossBarWidth = 600f;
    private const float BossBarHeight = 56f;
    private const float TimerBarWidth = 520f;
    /// <summary>
    /// The fight panel's pieces are offset from this height, so changing it moves them together:
    /// the name is centred at -164, the health bar at -226 and the timer at -280.
    /// </summary>
    private const float FightPanelTop = -140f;

    /// <summary>The gold pill, the stage pill and the options button stand this high, side by side.</summary>
    public const float TopBarHeight = 88f;

    private static readonly TextStyle CoinsStyle = TextStyle.Number with { Size = 46f, Color = Theme.Gold };

    /// <summary>A dark disc, like the pills beside it.</summary>
    private static readonly ButtonLook RoundQuiet = new(Theme.Plum, Theme.Ink, radius: 48f, gloss: 0.12f);

    /// <summary>A counter's swell, on "Bump" or "play".</summary>
    public static readonly AnimatorGraph Bumping = new AnimatorGraph(
            new AnimatorState("Idle", new Clip(0f)),
            new AnimatorState("Bump", new Clip(0.25f).Scale("", (0f, 1f), (0.08f, 1.25f, Ease.Out), (0.25f, 1f, Ease.Smooth))))
        .OnTrigger(null, "Bump", "Bump")
        .OnTrigger(null, "play", "Bump");

    /// <summary>A particle's flight to a counter: a quick arc that speeds up and shrinks as it lands.</summary>
    public static readonly Template<CustomParticle> Flight = new("ParticleFlight", () =>
        new SceneObject("ParticleFlight").Size(0f).With(new CustomParticle
        {
            distanceCurve = new Curve((0f, 0f), (0.55f, 1f, Ease.In)),
            deviationCurve = new Curve((0f, 0f), (0.5f, 0.8f, Ease.Smooth), (1f, 0f, Ease.Smooth)),
            scaleCurve = new Curve((0f, 1.2f), (1f, 0.7f)),
            useScaleCurve = true,
        }));

    /// <summary>Rays that swell and fade where a bought spell, hero or feature lands.</summary>
    public static readonly Template ClaimReward = new("ClaimRewardEffect", () =>
        Icon("Fx_Rays", 320f).Named("ClaimRewardEffect").Tint(Theme.Gold.WithAlpha(0.8f))
            .With(new Animator(AnimatorGraph.Playing(new Clip(0.8f)
                .Scale("", (0f, 0.2f), (0.3f, 1.1f, Ease.OutBack), (0.8f, 1.3f))
                .Fade("", (0f, 1f), (0.4f, 1f), (0.8f, 0f, Ease.In))
                .Event(0.8f, DestroyOnEvent.Finished))))
            .With(new DestroyOnEvent()));

    /// <summary>The view, its widgets, and where they lie; all but the buttons let presses through to the field.</summary>
    public static SceneObject[] Build(out GameUiView view, Transform gemTarget, Animator gemIcon, Transform prestigeTarget)
    {
        // Coin bursts of the battle fly to "Coins/CoinsText/Icon".
        var coinIcon = Icon("Gold", 72f).Named("Icon").With(out Animator coinBump, new Animator(Bumping));
        var coinsRow = Row(Theme.SmallGap, coinIcon, Label(out var coinsText, CoinsStyle).Named("Value").Align(Anchor.Left).MinWidth(170f))
            .Named("CoinsText");
        // Coins, CoinsText and Icon are the names in the path above, so renaming one of them
        // breaks it. The number itself is the label named Value.
        var gold = Pill(coinsRow).Named("Coins").MinHeight(TopBarHeight).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);

        // At 88 + 8 = 96 the button is twice the look's radius of 48, which makes it a disc.
        // Raising it by 4, half the extra height, keeps its middle level with the pills.
        var options = IconButton(out var optionsButton, "OptionsButton", "Gear", RoundQuiet, TopBarHeight + 8f)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin + 4f);

        // Centred at -184, this lies where the boss's name and bar also stand. They do not clash,
        // because GameUiController shows the counter in normal fights and the bar in boss fights,
        // and empties the name in normal ones.
        var killed = Pill(Icon("Skull", 52f), Label(out var killedText, TextStyle.Number).Named("Killed"))
            .Named("KilledCounter").CenteredAt(Anchor.Top, 0f, FightPanelTop - 44f).With(out Animator killedBump, new Animator(Bumping));

        var name = Label(out var nameText, TextStyle.Title with { Size = 42f }).Named("EnemyName").Width(BossBarWidth + 40f)
            .CenteredAt(Anchor.Top, -40f, FightPanelTop - 24f);
        // Narrower than its track by an outline on either side. GameUiView measures this width on
        // waking as full health, and the left anchor makes the bar empty toward the left.
        var hpFill = Shape(Theme.Flat(Theme.Rose) with { Gloss = 0.35f }).Named("Fill").Out(out Box hpBox)
            .Size(BossBarWidth - (2f * Theme.Outline), BossBarHeight - (2f * Theme.Outline)).At(Anchor.Left, Theme.Outline);
        var hp = Shape(Theme.TrackBox).Named("BossHp").Size(BossBarWidth, BossBarHeight)
            .WithChildren(hpFill, Label(out var hpText, TextStyle.Tag with { Size = 32f }).Named("Value").Fill())
            .CenteredAt(Anchor.Top, -40f, FightPanelTop - 86f);
        var timer = Row(Theme.SmallGap, Bar(out var timerFill, Theme.Gold, 30f).Width(TimerBarWidth),
                Label(out var timerText, TextStyle.Tag with { Size = 34f, Color = Theme.Gold }).Named("TimeLeft").Width(60f))
            .Named("BossTimer").CenteredAt(Anchor.Top, -10f, FightPanelTop - 140f);

        // The button sits in a container of its own size, which is what the view scales and
        // switches. Its out value is dropped because the view finds the button through the
        // container.
        var leave = Layer("LeaveFight",
                Button(out _, "LeaveButton", "STR_HUD_LEAVE", ButtonLook.Danger).MinWidth(0f).Size(200f, 104f).At(Anchor.TopRight))
            .Size(200f, 104f).At(Anchor.TopRight, -Theme.Margin, FightPanelTop).Inactive();
        // Shares its place with the leave button: the controller shows that one in boss fights and
        // this one in normal fights while grinding.
        var fightBoss = Layer("FightBossContainer",
                Button(out var fightBossButton, "FightBoss", "STR_HUD_FIGHT_BOSS", ButtonLook.Ember).MinWidth(0f).Size(250f, 104f).At(Anchor.TopRight))
            .Size(250f, 104f).At(Anchor.TopRight, -Theme.Margin, FightPanelTop).Inactive();
        foreach (var container in new[] { leave, fightBoss })
        {
            // Goes with the inactive start. The view activates a container on passing scale 0, so
            // one that began at 1 would grow from 1 to 1 and never be switched on.
            container.Transform.LocalScale = Vector2.Zero;
        }

        // The coin pool aims at the icon built above, while the gem and prestige targets belong to
        // other panels and come in as parameters.
        var pools = new SceneObject("Pools",
            Pool("CoinsPool", "Gold", coinIcon.Transform, 10, out var coinsPool),
            Pool("GemsPool", "Gem", gemTarget, 8, out var gemsPool),
            Pool("PrestigeGemsPool", "PrestigeGem", prestigeTarget, 8, out var prestigePool)).Fill();

        // AwakeMe needs the buttons, the leave container and the coin pool, so the required
        // members are filled here, before the caller adds the view to the scene.
        view = new GameUiView
        {
            dummyKilledBumText = killedBump,
            coinsText = coinsText,
            killedText = killedText,
            hpText = hpText,
            killedGo = killed,
            hpGo = hp,
            hpBarFill = hpBox,
            optionsButton = optionsButton,
            leaveFightGo = leave,
            fightBossButton = fightBossButton,
            coinIconAnimator = coinBump,
            hcIconAnimator = gemIcon,
            bossFightTimerFill = timerFill,
            bossFightTimerGo = timer,
            bossFightTimerTimeLeft = timerText,
            enemyNameText = nameText,
            fightBossContainer = fightBoss,
            coinsParticlePool = coinsPool,
            hcParticlePool = gemsPool,
            claimRewardEffect = ClaimReward,
            prestigeGemsParticlePool = prestigePool,
        };
        // Later objects lie in front, so the pools come last and their particles fly over the
        // panel.
        return [gold, options, killed, name, hp, timer, leave, fightBoss, pools];
    }

    /// <summary>
    /// The pools share the Flight template for movement and differ in the icon it carries: the
    /// sprite Gold gives a template named GoldParticle.
    /// </summary>
    private static SceneObject Pool(string name, string sprite, Transform target, int count, out UiCustomParticlePool pool) =>
        new SceneObject(name).Fill().With(out pool, new UiCustomParticlePool
        {
            particleContainerTemplate = Flight,
            particleTemplate = new Template(sprite + "Particle", () => Icon(sprite, 60f)),
            destTransform = target,
            ParticleCount = count,
            emitDelay = 0.04f,
            radius = 0.5f,
        });

    /// <summary>Removes an effect when its clip says so.</summary>
    private sealed class DestroyOnEvent : MonoGod
    {
        /// <summary>
        /// ClaimReward's clip raises this text at 0.8 seconds, its full length, so the rays have
        /// faded out before the object goes.
        /// </summary>
        public const string Finished = "finished";

        /// <summary>
        /// Needs an Animator on the same object, which ClaimReward adds before this component;
        /// other event texts are ignored.
        /// </summary>
        protected override void AwakeMe() => GetRequiredComponent<Animator>().EventRaised += text =>
        {
            if (text == Finished)
            {
                DestroySceneObject();
            }
        };
    }
}
