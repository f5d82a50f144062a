using Vt;

namespace Ruda.Vis;

/// <summary>The base of every part of a unit view that others find by its id.</summary>
public abstract class VisComponent : MonoGod
{
    /// <summary>Comes with the unit's template, and is collected again at each <see cref="Vis.Visual.Init"/>.</summary>
    public bool TemplateComponent;

    /// <summary>Lives on an object of its own, which goes with it.</summary>
    public bool OnSeperateSceneObject;

    public string Id = "";

    public Visual Visual { get; set; } = null!;

    public virtual void SetEnabled(bool enabled) => SceneObject.SetActive(enabled);

    public virtual void PostInit()
    {
    }

    public virtual void CustomCreateInit(Visual visual)
    {
    }

    public virtual void Release()
    {
    }

    public void CreateInit(Visual visual, string? id)
    {
        Visual = visual;
        if (id is not null)
        {
            Id = id;
        }

        CustomCreateInit(visual);
    }
}

/// <summary>The ids by which view components are made and found.</summary>
public static class ComponentConst
{
    public const string UnitInfo = "UnitInfo";
    public const string HpBar = "HpBar";
    public const string Poi = "Poi";
    public const string Dummy = "Dummy";
    public const string VisualEffector = "VisualEffector";
    public const string EvolveComponent = "EvolveComponent";
    public const string AttackComponent = "AttackComponent";
    public const string KnockOut = "KnockOut";
    public const string BuffIcons = "BuffIconComponent";
    public const string SpawnComponent = "SpawnComponent";
    public const string MovingComponent = "MovingComponent";
    public const string BuffComponent = "BuffComponent";
    public const string CartoonTextComponent = "CartoonTextComponent";
    public const string FairyComponent = "FairyComponent";
    public const string PositionComponent = "PositionComponent";
}

/// <summary>How far above its view each part drawn over a unit sorts.</summary>
public static class VisualSortingOffset
{
    public const int HpBar = 10;
    public const int BuffIcons = 11;
    public const int StatusEffect = 20;
    public const int KnockUi = 30;
}
