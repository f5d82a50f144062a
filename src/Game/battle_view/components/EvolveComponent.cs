/*
 * Keeps the default body and puts an evolved one beside it, showing one at a time. The body in use
 * bears the name UnitTemplates.Container, which is how KnockOutComponent finds the sprites to
 * darken. SetEvolution starts a routine that swaps the bodies at once, waits a frame, rebinds the
 * animator and only then raises EvolutionVisualChanged.
 */
using System.Collections;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Swaps a hero's look for its evolved one while a strength potion runs.</summary>
public sealed class EvolveComponent : VisComponent
{
    public List<Template> evolutions = [];
    private SceneObject? defaultBody;
    private SceneObject? evolvedBody;

    public event Action<int>? EvolutionVisualChanged;

    public int Level { get; private set; }

    /// <summary>
    /// Started on Root.Instance and not on this component, as the routine switches the view's own
    /// object off and on midway.
    /// </summary>
    public void SetEvolution(int level) => Root.Instance.StartRoutine(SetEvolutionRoutine(level));

    /// <summary>
    /// Only the first body found is kept. A later call during an evolution would otherwise find the
    /// evolved body, which then has the container's name.
    /// </summary>
    public override void CustomCreateInit(Visual visual) =>
        defaultBody ??= visual.Transform.Find(UnitTemplates.Container)?.SceneObject;

    private IEnumerator SetEvolutionRoutine(int level)
    {
        if (defaultBody is null || !Visual.IsAlive())
        {
            yield break;
        }

        if (evolvedBody is not null)
        {
            evolvedBody.Destroy();
            evolvedBody = null;
        }

        Level = level;
        if (level > 0 && evolutions.Count > 0)
        {
            // Levels beyond the list use the last look: with three looks, level 1 takes index 0
            // and level 5 takes index 2, though Level still says 5.
            var look = evolutions[Math.Min(level, evolutions.Count) - 1];
            evolvedBody = Root.Resolve<IResourceManager>().MakeInstance(look, Visual.Transform);
            evolvedBody.Name = UnitTemplates.Container;
            evolvedBody.Transform.SetParent(Visual.Transform, keepWorldPlacement: false);
            evolvedBody.Transform.LocalPosition = defaultBody.Transform.LocalPosition;
            evolvedBody.Transform.LocalScale = defaultBody.Transform.LocalScale;
            evolvedBody.Transform.SiblingIndex = defaultBody.Transform.SiblingIndex + 1;
            defaultBody.Name = UnitTemplates.Container + "0";
            defaultBody.SetActive(false);
        }
        else
        {
            defaultBody.SetActive(true);
            defaultBody.Name = UnitTemplates.Container;
        }

        yield return null;
        // The view may have been destroyed during the frame's wait, so it is checked again before
        // it is touched.
        if (!Visual.IsAlive())
        {
            yield break;
        }

        // Off and on again, so that the animator binds its tracks to the new parts.
        Visual.SceneObject.SetActive(false);
        Visual.SceneObject.SetActive(true);
        EvolutionVisualChanged?.Invoke(level);
    }
}
