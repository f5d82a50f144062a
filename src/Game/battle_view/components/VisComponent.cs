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
