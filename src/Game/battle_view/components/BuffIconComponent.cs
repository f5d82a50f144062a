/*
 * Keeps one icon per buff name, with the name of the icon's scene object as the key. UpdateState
 * makes an icon the first time a buff is reported and from then on only shows, hides and restacks
 * it; icons are not removed from the list. The stack is laid out afresh on each call, so it has no
 * gaps where buffs have ended.
 */
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>The icons of a unit's passing buffs, with an arrow up or down, stacked upwards.</summary>
public sealed class BuffIconComponent : VisComponent
{
    public List<IconDef> buffIcons = [];
    public required Template<BuffIcon> buffIconTemplate;
    public Vector2 iconSize = new(0.3f, 0.3f);
    private List<BuffIcon> icons = [];

    public IReadOnlyList<BuffIcon> Icons => icons;

    public static BuffIconComponent Create(string id, Visual visual, Template template) =>
        ComponentFactory.FromTemplate<BuffIconComponent>(id, visual, template, "Poi/ui", "center");

    public void UpdateState(string buffName, double buffBalance)
    {
        if (icons.Find(candidate => candidate.SceneObject.Name == buffName) is not { } icon)
        {
            icon = Root.Resolve<IResourceManager>().Make(buffIconTemplate, Transform);
            icon.SceneObject.Name = buffName;
            icon.SetIcon(buffIcons.Find(def => def.Name == buffName)?.Sprite);
            icons.Add(icon);
        }

        // A balance from -0.1 to 0.1, ends included, counts as no buff. When the icon is shown, a
        // balance that is not above 0.1 must therefore be below -0.1, and the arrow points down.
        var shown = buffBalance is > 0.1 or < -0.1;
        icon.ToogleActive(shown);
        if (shown)
        {
            icon.SetArrowType(buffBalance > 0.1);
        }

        // Must follow ToogleActive, as the heights depend on ActiveSelf. With a height of 0.3 and
        // the second of three icons hidden, they go to 0, 0.3 and 0.3: the hidden one adds
        // nothing, so the third takes its place.
        var s = 0f;
        foreach (var each in icons)
        {
            each.Transform.LocalPosition = new Vector2(0f, s);
            s += each.SceneObject.ActiveSelf ? iconSize.Y : 0f;
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public override void PostInit()
    {
        SceneObject.SetActive(true);
        SceneObject.GetOrAdd<SortingGroup>().SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.BuffIcons;
    }

    protected override void AwakeMe() => icons = [];

    public sealed record IconDef(string Name, Sprite Sprite);
}
