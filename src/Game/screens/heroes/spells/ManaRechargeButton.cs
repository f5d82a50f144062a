using System.Collections;
using Ruda.Data;
using Ruda.Gesture;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// A small button that slides in from the screen's edge when the mana runs low and out once it has refilled; it opens the shop on
/// its potions. Between the two thresholds it stays as it is, so that it does not flicker about one value.
/// </summary>
public sealed class ManaRechargeButton : MonoGod
{
    private const float CheckSeconds = 1f;

    public required VtButton rechargeButton;
    public required SlideInPanel slidePanel;

    private Helper helper = null!;
    private World world = null!;

    /// <summary>It lies in the middle of its place, and slides out of it to the left. Its size is set so that the first slide, at waking, knows its way.</summary>
    public static SceneObject Build()
    {
        var button = IconButton(out var vtButton, "ManaRechargeButton", "PotionMana", ButtonLook.Secondary, 112f).At(Anchor.Center);
        var panel = new SceneObject("ManaRechargePanel", button).Size(124f).At(Anchor.Center)
            .With(out SlideInPanel slide, new SlideInPanel { slideDirection = SlideInPanel.SlideDirection.FromLeft });
        return panel.With(new ManaRechargeButton { rechargeButton = vtButton, slidePanel = slide });
    }

    public void ActivateButton() => slidePanel.SetState(SlideInPanel.State.In, animate: true);

    public void DeactivateButton() => slidePanel.SetState(SlideInPanel.State.Out, animate: true);

    public void OpenShop() =>
        GameUiController.Instance.ButtonPanel.ActivateButton(TabNames.Shop, new ShopWindowParameter(ShopWindowController.Categories.Potions));

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (helper, world) = (session.Helper, session.World);
        slidePanel.SetState(SlideInPanel.State.Out, animate: false);
        StartRoutine(Status());
        rechargeButton.Clicked += OpenShop;
    }

    private IEnumerator Status()
    {
        while (true)
        {
            var max = helper.GetMaxMana();
            var p = max > 0f ? Math.Clamp(helper.GetCurrentMana() / max * 100f, 0f, 100f) : 100f;
            if (p < world.Settings.ManaMinRechargeTreshold)
            {
                ActivateButton();
            }
            else if (p > world.Settings.ManaMaxRechargeTreshold && slidePanel.CurrentState == SlideInPanel.State.In)
            {
                DeactivateButton();
            }

            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
