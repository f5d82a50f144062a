namespace Lanternfall.Workbench;

// What a player can see. A path is a name, or names joined by "/" that may start at any depth.
public sealed partial class GameDriver
{
    public SceneObject Find(string path)
    {
        if (Stage.Find(path) is { } found)
        {
            return found;
        }

        var name = path[(path.LastIndexOf('/') + 1)..];
        var namesakes = Stage.Roots.SelectMany(Tree).Where(candidate => candidate.Name == name).Take(5)
            .Select(namesake => $" There is {namesake.Transform.Path}{(namesake.ActiveInHierarchy ? "" : ", which is hidden")}.");
        throw new DriverException($"Nothing active is called {path} in the scene {Stage.SceneName}.{string.Concat(namesakes)}");
    }

    /// <summary>The first such component on or below the object.</summary>
    public T Find<T>(string path)
        where T : class =>
        Find(path).GetComponentInChildren<T>() ?? throw new DriverException($"{path} has no active {typeof(T).Name}.");

    public T Find<T>()
        where T : class =>
        Stage.Find<T>() ?? throw new DriverException($"There is no active {typeof(T).Name} in the scene {Stage.SceneName}.");

    public bool IsShown(string path) => Stage.Find(path) is not null;

    /// <summary>The first text on or below the object, with its rich-text tags.</summary>
    public string TextOf(string path) => Find<Text>(path).Value;

    /// <summary>Draws the stage as it stands, without running a frame.</summary>
    public void Screenshot(string path, int width = 540, int height = 960)
    {
        using var surface = new OffscreenSurface(width, height);
        var view = Stage.Camera.ScreenSize;
        surface.Draw(Stage);
        surface.SavePng(path);

        // The pointer's position is kept in screen pixels, so the screen must get its size back.
        Stage.Camera.Fit((int)view.X, (int)view.Y);
        ThrowFailures();
    }

    private static IEnumerable<SceneObject> Tree(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Tree(child.SceneObject)).Prepend(root);
}
