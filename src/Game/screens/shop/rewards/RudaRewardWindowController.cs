using System.Collections;
using Ruda.Data;
using Ruda.Gesture;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// What the band earned while the player was away, or during a time-skip potion. The reward is in the profile already: the popup
/// shows it, flies it to the counters and hands the collect back to the caller.
/// </summary>
public sealed class RudaRewardWindowController : RewardWindowController<RudaRewardWindowView, RudaRewardWindowParameter>
{
    public const string TemplatePath = "Templates/Ui/RudaRewardWindow";

    private const float CloseDelay = 1f;

    /// <summary>The idle reward popup that is on screen, if any.</summary>
    public static RudaRewardWindowController? Instance { get; private set; }

    public Template<RudaRewardItem> rewardItemTemplate { get; init; } = RudaRewardItem.Template;

    public static RudaRewardWindowController Show(RudaRewardWindowParameter p)
    {
        if (Instance.IsAlive())
        {
            Instance.Close(instant: false);
        }

        var popup = UiTools.MakeWindow<RudaRewardWindowController>(TemplatePath);
        Instance = popup;
        popup.Open(p, instant: false);
        UiTools.MakeFullScreen(popup.Transform);
        return popup;
    }

    /// <summary>The currencies in the order in which they are shown and flown, under the keys of their icons and effects.</summary>
    public static IEnumerable<(string Key, double Amount)> Currencies(RudaReward reward)
    {
        var resources = reward.Resources;
        yield return ("gold", resources.Gold);
        yield return ("prestigegem", resources.PrestigeGem);
        yield return ("hc", resources.HC);
        yield return ("crystals", resources.Crystals);
    }

    public void HandleCollect()
    {
        view.DeactivateConfirmButton();
        var reward = param!.Reward;
        var sum = 0d;
        foreach (var (key, amount) in Currencies(reward).Where(currency => currency.Amount > 0))
        {
            GameUiController.Instance.PlayBuyProductAnim(view.GetRewardContainer(), key, amount);
            sum += amount;
        }

        // Long enough for the flights to be seen leaving; with nothing to fly, the next frame.
        Invoke(sum > 0 ? CloseDelay : 0f, () =>
        {
            Close(instant: false);
            param.OnConfirm?.Invoke();
            ForgetInstance();
        });
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        view.CollectClicked += HandleCollect;
    }

    protected override void DestroyMe()
    {
        base.DestroyMe();
        ForgetInstance();
    }

    protected override void OnApplicationQuit() => Root.Resolve<IPrefs>().DeleteKey(PrefKeys.SupressRudaResolve);

    protected override void Init(RudaRewardWindowParameter p)
    {
        base.Init(p);
        var reward = p.Reward;
        var texts = Ctx.TextMan;
        view.stagesText.Value = reward.FightsJumped switch
        {
            1 => "1 " + texts.GetText("STR_WAVE"),
            > 1 => reward.FightsJumped + " " + texts.GetText("STR_WAVES"),
            _ => "0 " + texts.GetText("STR_WAVES"),
        };
        view.rudaText.Value = TextUtils.GetTimeFormatForRuda(TimeSpan.FromSeconds(reward.SecondsAway)).TrimEnd();
        view.titleText.Value = texts.GetText(reward.Source == RudaRewardSource.Away ? "STR_OFFLINE_EARNINGS" : "STR_TIME_SKIP_TITLE");

        foreach (var (key, amount) in Currencies(reward).Where(currency => currency.Amount > 0))
        {
            var line = Ctx.ResMan.Make(rewardItemTemplate);
            line.Init(Icons.Load("Gift_" + key), NumberUtils.ConvertToSuffixNotation(amount, false, 1));
            line.Transform.SetParent(view.GetRewardContainer(), keepWorldPlacement: false);
            line.Transform.LocalScale = Vector2.One;
            line.SceneObject.SetActive(false);
        }

        StartRoutine(PlaceRewards());
    }

    private IEnumerator PlaceRewards()
    {
        yield return Wait.Seconds(view.initialPlacementDelay);
        foreach (var line in view.GetRewardContainer().Children.ToList())
        {
            line.SceneObject.SetActive(true);
            yield return Wait.Seconds(view.rewardPlacementDelay);
        }
    }

    private void ForgetInstance()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
