/*
 * Marks its object at wake to outlive scene loads.
 */
namespace Vt;

public sealed class DontDestroy : Component
{
    protected override void Awake() => SceneObject.SurvivesSceneLoads = true;
}
