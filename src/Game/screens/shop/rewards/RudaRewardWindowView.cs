/*
 * Builds the popup for the idle reward and keeps the handles through which it is filled in. Build
 * creates the object tree, passes the labels, button and reward row it made into the view's
 * required fields, then attaches a RudaRewardWindowController to the same object. The view
 * computes nothing about the reward; it relays the collect click through CollectClicked.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The idle reward: how long the player was away and how far the band marched, then one tile a currency.</summary>
public sealed class RudaRewardWindowView : PopupWindowView
{
    public required Text rudaText;
    public required Text titleText;
    public required Text stagesText;
    public required VtButton collectButton;
    public required Transform rewardContainer;
    public float initialPlacementDelay = 0.35f;
    public float rewardPlacementDelay = 0.25f;

    public event Action? CollectClicked;

    public Transform GetRewardContainer() => rewardContainer;

    public void DeactivateConfirmButton() => collectButton.SetActive(false);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // A click reaches whoever subscribed to CollectClicked; with no subscriber the null check
        // turns it into a no-op.
        collectButton.Clicked += () => CollectClicked?.Invoke();
    }

    [ResourcePath(RudaRewardWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // The two out variables are the labels that later become rudaText and stagesText, so
        // swapping the Stat calls without their variables would put each value under the other
        // icon.
        var away = Row(Theme.Gap,
                Stat(out var time, "Moon", TextStyle.Number with { Size = 34f }).Named("TimeAway"),
                Stat(out var waves, "Skull", TextStyle.Number with { Size = 34f }).Named("Waves"))
            .Named("Summary").On(Theme.WellBox).Padded(new Insets(36f, 14f)).Hug();
        var lantern = Rays(Icon("Lantern", 220f).At(Anchor.Center), 340f);
        var collect = Button(out var button, "CollectButton", "STR_COLLECT", ButtonLook.Confirm).OnBackKey();
        // The Rewards row starts out empty and has a minimum height, so it takes up room before
        // any tile is placed in it.
        return Popup("RudaRewardWindow", out var title,
                lantern,
                Sentences.Sentence("STR_RUDA_AWAY", TextStyle.Body with { Color = Theme.Mute }).Named("Story"),
                away,
                Row(out var rewards, Theme.Gap).Named("Rewards").MinHeight(216f),
                collect)
            .With(new RudaRewardWindowView
            {
                rudaText = time,
                titleText = title,
                stagesText = waves,
                collectButton = button,
                rewardContainer = rewards,
            })
            .With(new RudaRewardWindowController());
    }
}
