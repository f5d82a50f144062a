/*
 * Shows one ad product and keeps its buy button in step with whether the ad can be watched now.
 * Refresh fills in the texts, then ResolveState picks a state and SetState applies it. In the
 * ComeLater state a routine rewrites the button's text about once a second and, when the time is
 * up, calls Refresh again, which may end that same routine. Refresh has to run before Id is read,
 * because Id comes from ProductDefinition.
 */
using System.Collections;
using System.Globalization;
using Ruda.Shop;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>A product that watching an ad pays for. While its limit is used up, it counts down to the end of the period.</summary>
public sealed class AdShopItem : ShopItem
{
    private IAds ads = null!;
    /// <summary>
    /// Looked up in Refresh and used by CountDown to tell whether the shop's panel is being drawn;
    /// while it is null the countdown runs without pausing.
    /// </summary>
    private Canvas? panelCanvas;
    /// <summary>
    /// Non-null exactly while a countdown is meant to be running, which is how SetState avoids
    /// starting a second one.
    /// </summary>
    private Routine? countdown;

    public event Action<AdShopItem>? BuyClicked;

    public AdProductDefinition ProductDefinition { get; private set; } = null!;

    public AdState State { get; private set; }

    public override string Id => ProductDefinition.Id;

    /// <summary>The rule that the shop's free-item badge follows too.</summary>
    public static AdState ResolveState(AdProductDefinition definition, Helper helper, IAds ads) =>
        !helper.CanWatchAdProductAd(definition) ? AdState.ComeLater : ads.IsReady() ? AdState.Available : AdState.Unavailable;

    /// <summary>Minutes and seconds: the hours are not shown.</summary>
    public static string CountdownText(long milliseconds)
    {
        // Minutes and Seconds are the parts of the span, not its totals: 3,725,000 ms is 1 h 2 min
        // 5 s and gives "02:05".
        var left = TimeSpan.FromMilliseconds(milliseconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);
    }

    /// <summary>
    /// A coin pack's amount is worked out by the helper from the multiplier, while gems and mana
    /// show the definition's fixed Amount.
    /// </summary>
    public string GetDescription(AdProductDefinition definition) => definition.Type switch
    {
        AdProductType.sc => textMan.GetText(
            definition.Description, "VALUE", NumberUtils.ConvertToSuffixNotation(helper.GetCoinsPackageReward(definition.Multiplier))),
        AdProductType.hc or AdProductType.mana => textMan.GetText(definition.Description, "VALUE", Whole(definition.Amount)),
        _ => Unsupported(definition.Type),
    };

    public void Refresh(AdProductDefinition definition)
    {
        // Found through the parents, so the item must already sit below the shop window; a failed
        // lookup leaves null and is tried again on the next refresh.
        panelCanvas ??= GetComponentInParent<ShopWindowView>()?.Transform.Find("Panel")?.SceneObject.GetComponent<Canvas>();
        ProductDefinition = definition;
        icon.Sprite = Icons.Load(definition.Icon);
        rewardText.Value = GetDescription(definition);
        productName.Value = textMan.GetText(definition.Name);
        SetState(ResolveState(definition, helper, ads));
    }

    public void SetState(AdState state)
    {
        State = state;
        switch (state)
        {
            case AdState.ComeLater:
                buyButton.SetActive(false);
                // No text is set here because the routine writes it. Repeated refreshes arrive in
                // this state too, and ??= keeps the running countdown instead of stacking another.
                countdown ??= StartRoutine(CountDown());
                break;
            case AdState.Unavailable:
                StopCountdown();
                buyButton.SetText(textMan.GetText("STR_UNAVAILABLE"));
                buyButton.SetActive(false);
                break;
            case AdState.Available:
                StopCountdown();
                buyButton.SetText(textMan.GetText("STR_WATCH_ADD"));
                buyButton.SetActive(true);
                break;
        }
    }

    protected override void BuyClick() => BuyClicked?.Invoke(this);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        ads = Root.Resolve<IAds>();
    }

    private static string Whole(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static string Unsupported(AdProductType type)
    {
        Dbg.Get().Assert(false, "GetDescription - unsupported product type " + type);
        // Gives the switch a value to return if the assertion lets execution go on.
        return "";
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            // Nobody sees the count while the tab is closed.
            while (panelCanvas is { Enabled: false })
            {
                yield return null;
            }

            // Clamped at zero, so an overdue time takes the refresh branch below instead of
            // showing a negative count.
            var left = Math.Max(0L, helper.RemaingTimeToWatchProductAd(ProductDefinition));
            if (left > 0)
            {
                buyButton.SetText(CountdownText(left));
            }
            else
            {
                // A state other than ComeLater stops this very routine; it only has to leave.
                Refresh(ProductDefinition);
                // If the limit still holds at zero, the state stays ComeLater, the countdown field
                // is still set, and this loop simply asks again a second later.
                if (State != AdState.ComeLater)
                {
                    yield break;
                }
            }

            yield return Wait.Seconds(1f);
        }
    }
}
