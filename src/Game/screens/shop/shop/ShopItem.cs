using System.Collections;
using Ruda.Data;
using Ruda.User;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>
/// A product of the shop as a list item: icon, name, description and buy button. It only reports the click; the shop decides
/// what it means, and after a purchase lets the item send its particles to the counter it fills.
/// </summary>
public abstract class ShopItem : Widget
{
    /// <summary>The trigger that each arriving particle sets on the destination.</summary>
    public const string ArrivalTrigger = "play";

    // Set by the layout for every kind of item at once, so not required of each initialiser.
    public Image icon = null!;
    public Text productName = null!;
    public Text rewardText = null!;
    public VtButton buyButton = null!;
    public Template<UiCustomParticlePool>? particlePoolTemplate;

    /// <summary>The name of the object below the shop that the particles fly to. It must exist, or the burst never reports its end.</summary>
    public string particlePoolDestination = "";

    protected Player player = null!;
    protected World world = null!;
    protected Helper helper = null!;
    protected IText textMan = null!;
    protected IResourceManager resMan = null!;

    public abstract string Id { get; }

    public IEnumerator PlayBuyAnim(Action? onFinished)
    {
        if (particlePoolTemplate is null)
        {
            onFinished?.Invoke();
            yield break;
        }

        var shop = GetComponentInParent<ShopWindowView>();
        var destination = shop?.Transform.FindDeepChild(particlePoolDestination);
        Dbg.Get().Assert(destination is not null, $"No destination {particlePoolDestination} below the shop for the particles of {Id}");
        var burst = resMan.Make(particlePoolTemplate);
        burst.OnParticleFinish += () => destination?.SceneObject.GetComponent<Animator>()?.SetTrigger(ArrivalTrigger);
        burst.destTransform = destination;
        burst.Emit(Transform, destroyAfterEmit: true, onFinished);
    }

    protected abstract void BuyClick();

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (player, world, helper) = (session.Player, session.World, session.Helper);
        (textMan, resMan) = (Root.Resolve<IText>(), Root.Resolve<IResourceManager>());
        buyButton.Clicked += BuyClick;
    }
}
