using System.Collections;
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>A list item that is bought once and then fades out of its list.</summary>
/// <typeparam name="T">The item's own class.</typeparam>
/// <typeparam name="V">What it is refreshed from.</typeparam>
public abstract class PurchaseItem<T, V> : MonoGod, IPurchasableItem<T>, IRefreshable<V>
{
    public required VtButton buyButton;

    private const float FadeSeconds = 0.2f;
    private const float CollapseSeconds = 0.1f;

    public event Action<T>? BuyClicked;

    protected IResourceManager resMan => Root.Resolve<IResourceManager>();

    protected IText textMan => Root.Resolve<IText>();

    protected Helper helper => Root.Instance.Session.Helper;

    public void Refresh(V p) => CustomRefresh(p);

    /// <summary>Ends with the item destroyed. With a <see cref="LayoutElement"/> the list first closes over it.</summary>
    public virtual IEnumerator PlayBuyAnim(Action? onFinished)
    {
        buyButton.Enabled = false;
        var canvagGroup = SceneObject.GetOrAdd<CanvasGroup>();
        yield return VisualUtils.Iterate(1f, 0f, FadeSeconds, alpha => canvagGroup.Alpha = alpha, useTimeScale: false);
        if (GetComponent<LayoutElement>() is { } element)
        {
            // Otherwise the content would hold the item open.
            element.PreferredHeight = 0f;
            yield return VisualUtils.Iterate(
                Transform.Size.Y, 0f, CollapseSeconds, height => element.MinHeight = height, useTimeScale: false);
        }

        SceneObject.DestroyAtFrameEnd();
        onFinished?.Invoke();
    }

    protected void FirePurchaseBuy(T item) => BuyClicked?.Invoke(item);

    protected abstract void HandleBuyClick();

    protected abstract void CustomRefresh(V p);

    protected override void AwakeMe() => buyButton.Clicked += HandleBuyClick;
}
