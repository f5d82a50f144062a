/*
 * Writes the battle's figures into the coin, kill, boss health and timer widgets, and passes
 * button presses on through three actions that the owner fills. Plain setters act at once, while
 * button containers, coin counts and the animated boss bar run as routines. Coin counts take turns
 * through addingCoins; boss bar changes wait in hpBarChanges, worked off by one routine at a time.
 * AwakeMe has to run first, as it resolves the services, creates the queue and measures the full
 * bar.
 */
using System.Collections;
using System.Globalization;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Gesture;

/// <summary>The coin counter, the fight panel, the fight buttons and what a bought product shows.</summary>
public sealed class GameUiView : MonoGod
{
    private const float SwitchSeconds = 0.2f;
    private const float CountUpSeconds = 0.1f;

    public Action? OptionsButtonClicked;
    public Action? LeaveFightClicked;
    public Action? StartBossFightClicked;

    public required Animator dummyKilledBumText;
    public required Text coinsText;
    public required Text killedText;
    public required Text hpText;
    public required SceneObject killedGo;
    public required SceneObject hpGo;
    public required Box hpBarFill;
    public required VtButton optionsButton;
    public required SceneObject leaveFightGo;
    public required VtButton fightBossButton;
    public required Animator coinIconAnimator;
    public required Animator hcIconAnimator;
    public required Box bossFightTimerFill;
    public required SceneObject bossFightTimerGo;
    public required Text bossFightTimerTimeLeft;
    public required Text enemyNameText;
    public required SceneObject fightBossContainer;
    public required UiCustomParticlePool coinsParticlePool;
    public required UiCustomParticlePool hcParticlePool;
    public required Template claimRewardEffect;
    public required UiCustomParticlePool prestigeGemsParticlePool;

    /// <summary>
    /// Measured once on waking; both ways of moving the bar scale from it.
    /// </summary>
    private float hpBarOriginalWidth;
    private bool addingCoins;
    private IText textMan = null!;
    private IResourceManager resMan = null!;
    /// <summary>
    /// Not null while a routine is working through hpBarChanges.
    /// </summary>
    private Routine? hpBarRoutine;
    private List<HpBarChange> hpBarChanges = null!;

    /// <summary>Shown while the boss bar is full: the width the bar stands for.</summary>
    public float HpBarOriginalWidth => hpBarOriginalWidth;

    public void SetCoins(double coins) => coinsText.Value = NumberUtils.ConvertToSuffixNotation(coins);

    public void SetKilled(int current, int total) => killedText.Value = current + "/" + total;

    public void SetBossHp(double current, double total)
    {
        hpText.Value = NumberUtils.ConvertToSuffixNotation(current);
        // With a full width of 400, a boss at 25 of 100 gets a bar 100 wide.
        SetHpBarWidth(hpBarOriginalWidth * (float)(current / total));
    }

    public void SetBossTimer(double current, double total)
    {
        bossFightTimerFill.FillAmount = (float)(current / total);
        // Halves round away from zero and there are at least two digits: 9.5 shows as 10 and 9.4
        // as 09.
        bossFightTimerTimeLeft.Value = Math.Round(current, MidpointRounding.AwayFromZero).ToString("00", CultureInfo.InvariantCulture);
    }

    public void SetEnemyName(string name) => enemyNameText.Value = name;

    public void SetBossFightTimerBarActive(bool active)
    {
        // Text and fill are reset along with the switch, so a new boss fight does not open on the
        // last one's remaining time.
        bossFightTimerGo.SetActive(active);
        bossFightTimerTimeLeft.Value = "";
        bossFightTimerFill.FillAmount = 1f;
    }

    public void SetKilledContainerActive(bool active) => killedGo.SetActive(active);

    public void SetHpContainerActive(bool active) => hpGo.SetActive(active);

    public void SetLeaveBossFightButtonActive(bool active) => PlayContainerActivation(leaveFightGo, active);

    public void SetStartBossFightButtonActive(bool active) => PlayContainerActivation(fightBossContainer, active);

    /// <summary>Grows a container in from nothing or shrinks it away. Switches of one container may overlap; each writes every frame.</summary>
    public void PlayContainerActivation(SceneObject container, bool activate) => StartRoutine(ScaleContainer(container, activate));

    public void PlayKilledDummyBump() => dummyKilledBumText.SetTrigger("Bump");

    public void PlayCoinBump() => coinIconAnimator.SetTrigger("play");

    public void PlayBuyProductAnim(Transform srcTransform, string productType)
    {
        // The type is matched without regard to case. Currencies send particles to their counters,
        // owned things get the reward effect on the spot, and an unknown type shows nothing.
        switch (productType.ToLowerInvariant())
        {
            case "sc" or "gold":
                coinsParticlePool.Emit(srcTransform, false);
                break;
            case "hc":
                hcParticlePool.Emit(srcTransform, false);
                break;
            case "prestige_gems":
                prestigeGemsParticlePool.Emit(srcTransform, false);
                break;
            case "spell" or "feature" or "unit" or "inventory":
                var effect = resMan.MakeInstance(claimRewardEffect, srcTransform);
                effect.Transform.SetAsLastSibling();
                effect.Transform.LocalPosition = Vector2.Zero;
                // Takes the prototype's scale, whatever being parented to the source has done to
                // the instance.
                effect.Transform.LocalScale = claimRewardEffect.Prototype.Transform.LocalScale;
                break;
        }
    }

    public void AddCoins(double startValue, double endValue) => StartRoutine(CountUp(startValue, endValue));

    /// <summary>Moves the boss bar to a value over time; changes asked for meanwhile follow in turn.</summary>
    public void AnimateBossHp(double current, double total, float duration)
    {
        hpBarChanges.Add(new HpBarChange(current, total, duration));
        // A routine already running finds the new entry in its own loop; starting a second would
        // have two of them writing the bar's width.
        hpBarRoutine ??= StartRoutine(PlayHpBarChanges());
    }

    protected override void AwakeMe()
    {
        // The lambdas read the action at the moment of the press, so an owner may fill it after
        // this has run.
        optionsButton.Clicked += () => OptionsButtonClicked?.Invoke();
        fightBossButton.Clicked += () => StartBossFightClicked?.Invoke();
        // HudLayout builds this container inactive, so the search has to include inactive objects.
        leaveFightGo.GetComponentInChildren<VtButton>(includeInactive: true)!.Clicked += () => LeaveFightClicked?.Invoke();
        textMan = Root.Resolve<IText>();
        resMan = Root.Resolve<IResourceManager>();
        hpBarChanges = [];
        // Must be read while the bar still has its full width, before a health value shrinks it.
        hpBarOriginalWidth = hpBarFill.Transform.Size.X;
        coinsParticlePool.OnParticleFinish += PlayCoinBump;
    }

    private IEnumerator ScaleContainer(SceneObject container, bool activate)
    {
        var transform = container.Transform;
        // Starts from the present scale and not from 0 or 1, so a switch that interrupts another
        // goes on from where the container stands.
        yield return VisualUtils.Iterate(transform.LocalScale.X, activate ? 1f : 0f, SwitchSeconds, scale =>
        {
            transform.LocalScale = new Vector2(scale);
            // The active state changes at a scale of exactly 0: at the start of growing, so that
            // the growth is seen, and at the end of shrinking. This relies on Iterate passing its
            // end values on unrounded.
            if (scale == 0f)
            {
                container.SetActive(activate);
            }
        });
    }

    private IEnumerator CountUp(double startValue, double endValue)
    {
        // Waits its turn, since two counts at once would overwrite each other's text.
        while (addingCoins)
        {
            yield return null;
        }

        // Set with no yield after the loop, so two waiting counts cannot both get through.
        addingCoins = true;
        // Whole coins, cut toward zero; gold soon outgrows a 32-bit count, so the cut is made on the double.
        yield return VisualUtils.Iterate(0f, 1f, CountUpSeconds, t =>
            coinsText.Value = NumberUtils.ConvertToSuffixNotation(Math.Truncate(startValue + ((endValue - startValue) * t))));
        addingCoins = false;
    }

    private IEnumerator PlayHpBarChanges()
    {
        while (hpBarChanges.Count > 0)
        {
            // The entry stays at the head of the list while it plays and is removed afterwards;
            // new ones join behind it.
            var change = hpBarChanges[0];
            // Read when the change begins, so it sets out from where the one before it left the
            // bar.
            var from = hpBarFill.Transform.Size.X;
            yield return VisualUtils.Iterate(from, hpBarOriginalWidth * (float)(change.Current / change.Total), change.Duration, SetHpBarWidth);
            hpBarChanges.RemoveAt(0);
        }

        // Lets the next AnimateBossHp start a routine. There is no yield between the last count
        // check and here, so a change cannot slip in unplayed.
        hpBarRoutine = null;
    }

    private void SetHpBarWidth(float width) => hpBarFill.Transform.Size = hpBarFill.Transform.Size with { X = width };
}
