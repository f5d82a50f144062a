/*
 * Builds views along one path: Make loads a template, instantiates it and hands the view its
 * context, then the calling method sets the type and adds components that ComponentFactory makes
 * by id. Bosses and fairies have PostInit called before they are returned, while heroes and wave
 * enemies are returned without that call. Reset is the counterpart of CreateBoss and CreateDummy
 * and takes their components off again. The sprite lookups stand apart from this and touch no
 * view.
 */
using Ruda.Battle;
using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Builds the four kinds of unit views, strips pooled enemy views, and finds icons and the fields' backgrounds.</summary>
public sealed class VisualFactory : MonoGod
{
    public const string EnvironmentPath = "Environments/";

    /// <summary>
    /// The order counts, since AddComponents makes them one by one. Poi must come before KnockOut:
    /// KnockOutComponent is placed at "Poi/center", a point that PoiComponent can make from the box
    /// when the template lacks it. The other way round, such a template would get its countdown at
    /// the view's own origin.
    /// </summary>
    private static readonly string[] TeamComponents =
    [
        ComponentConst.Poi, ComponentConst.HpBar, ComponentConst.VisualEffector, ComponentConst.KnockOut, ComponentConst.BuffIcons,
        ComponentConst.BuffComponent, ComponentConst.CartoonTextComponent, ComponentConst.PositionComponent,
    ];

    private static readonly string[] BossComponents =
    [
        ComponentConst.Poi, ComponentConst.VisualEffector, ComponentConst.BuffIcons, ComponentConst.SpawnComponent,
        ComponentConst.MovingComponent, ComponentConst.BuffComponent, ComponentConst.CartoonTextComponent, ComponentConst.PositionComponent,
    ];

    private static readonly string[] DummyComponents =
    [
        ComponentConst.Dummy, ComponentConst.HpBar, ComponentConst.Poi, ComponentConst.VisualEffector, ComponentConst.BuffIcons,
        ComponentConst.SpawnComponent, ComponentConst.MovingComponent, ComponentConst.BuffComponent, ComponentConst.CartoonTextComponent,
        ComponentConst.PositionComponent,
    ];

    /// <summary>
    /// Holds the same eight ids as BossComponents, which are also those of DummyComponents less
    /// Dummy and HpBar, the two that Reset removes by itself. An id added to either of those lists
    /// must be added here too, or it stays on the view after Reset.
    /// </summary>
    private static readonly string[] StrippedFromEnemies =
    [
        ComponentConst.BuffIcons, ComponentConst.Poi, ComponentConst.VisualEffector, ComponentConst.SpawnComponent,
        ComponentConst.MovingComponent, ComponentConst.BuffComponent, ComponentConst.CartoonTextComponent, ComponentConst.PositionComponent,
    ];

    public required ComponentFactory componentFactory;
    public IconDb iconDb = new();
    private BattleVisual? battleVisual;

    private static IResourceManager ResMan => Root.Resolve<IResourceManager>();

    private static Helper Helper => Root.Instance.Session.Helper;

    public Visual CreateTeamUnit(UnitInstance unit)
    {
        var definition = Root.Instance.Session.World.Units[unit.Id];
        var view = Make(definition.Visual, out _);
        view.Type = Visual.PlayerType;
        view.Id = unit.Id;
        AddComponents(view, TeamComponents);
        // The bar can be found only after AddComponents has listed it. The icon's name is the
        // element's text behind "Element", so a value that prints as Fire asks for ElementFire.
        view.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)?.SetElementIcon(LoadIcon("Element" + definition.Element));
        return view;
    }

    public Visual CreateBoss(string visualName)
    {
        var view = Make(visualName, out _);
        view.Type = Visual.BossType;
        AddComponents(view, BossComponents);
        view.Components.PostInit();
        return view;
    }

    public Visual CreateDummy(string visualName)
    {
        var view = Make(visualName, out _);
        view.Type = Visual.DummyType;

        // All are made before any is listed, so that none sees a half-built view.
        var made = DummyComponents.Select(id => componentFactory.CreateComponent<VisComponent>(id, view)).ToList();
        made.ForEach(view.Components.Add);
        return view;
    }

    public Visual CreateFairy(string fairyName, IFairyActivator activator)
    {
        var view = Make(fairyName, out _);
        view.Type = Visual.FairyType;
        view.Id = fairyName;
        view.SceneObject.Name = fairyName;
        // Made with its own type rather than through AddComponents, because ActivateAction has to
        // be hooked to the activator.
        var fairy = componentFactory.CreateComponent<FairyComponent>(ComponentConst.FairyComponent, view);
        fairy.ActivateAction = activator.ActivateFairy;
        view.Components.Add(fairy);
        view.Components.Add(componentFactory.CreateComponent<VisComponent>(ComponentConst.Poi, view));
        view.Components.PostInit();
        return view;
    }

    /// <summary>
    /// The table's icon, or for a name that it lacks whatever <see cref="Icons.Load"/> gives: the picture of that name, or a clear
    /// sprite with its one warning. Never null, as an image without a sprite would paint a plain box.
    /// </summary>
    public Sprite LoadIcon(string name) => iconDb.Find(name) ?? Icons.Load(name);

    public Sprite LoadEnvironmentBg(int fightIndex)
    {
        try
        {
            return ResMan.Load<Sprite>(EnvironmentPath + Helper.GetFightEnvironment(fightIndex));
        }
        catch (ResourceDoesNotExistException)
        {
            // A background missing from the art must not leave the field black: show the first one.
            Log.Error("Could not load sprite for fight with index " + fightIndex);
            // Only a missing resource leads here; other exceptions pass straight through. This
            // second load is outside the try, so if the picture for fight 0 is missing too, the
            // exception reaches the caller.
            return ResMan.Load<Sprite>(EnvironmentPath + Helper.GetFightEnvironment(0));
        }
    }

    public void Reset(Visual view)
    {
        if (view.Type is not (Visual.DummyType or Visual.BossType))
        {
            Log.Error("Reset : called on not supported visual type " + view.Type);
            return;
        }

        if (view.Type == Visual.DummyType)
        {
            view.Components.RemoveComponent<VisComponent>(ComponentConst.Dummy);
            view.Components.RemoveComponent<VisComponent>(ComponentConst.HpBar);
        }

        foreach (var id in StrippedFromEnemies)
        {
            view.Components.RemoveComponent<VisComponent>(id);
        }
    }

    /// <summary>
    /// The field is null until AwakeMe has run, or if its search found nothing; the shared instance
    /// then steps in.
    /// </summary>
    public Visual.VisualContext CreateVisualContext() => new(this, battleVisual ?? BattleVisual.Instance);

    protected override void AwakeMe() => battleVisual = Stage.Current.Find<BattleVisual>();

    private Visual Make(string name, out Template template)
    {
        template = ResMan.Load<Template>(PathConst.UnitVisualPath + name);
        var view = ResMan.MakeInstance(template).GetRequiredComponent<Visual>();
        // Init comes before any component is made, so that each is bound to a view that already
        // has its context.
        view.Init(CreateVisualContext());
        return view;
    }

    private void AddComponents(Visual view, string[] ids)
    {
        foreach (var id in ids)
        {
            view.Components.Add(componentFactory.CreateComponent<VisComponent>(id, view));
        }
    }
}
