/*
 * Answers every lookup with nothing and refuses every return, so ResourceManager, which starts
 * with this one, instantiates and destroys plainly.
 */
namespace Vt.ResModule;

/// <summary>Pools nothing.</summary>
public sealed class NullPoolManager : IPoolManager
{
    public void PopulateAll()
    {
    }

    public SceneObject? GetPooledObject(Template template) => null;

    public List<Pool> GetPools() => [];

    public void ReleasePool(Template template)
    {
    }

    public void ReleaseAllPools()
    {
    }

    public void ReturnAllUsed()
    {
    }

    /// <summary>
    /// Throws instead of doing nothing, so filling a pool needs another manager.
    /// </summary>
    public void PopulatePool(Template template, int count, bool allowGrow, string pathToTemplate, string tag) =>
        throw new NotImplementedException();

    public bool TryToReturnSceneObject(SceneObject sceneObject) => false;
}
