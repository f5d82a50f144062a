namespace Lanternfall.Engine.Tests;

/// <summary>A stage with a canvas, drawn at half the design size, and an art folder of its own.</summary>
public abstract class DrawingFixture : StageTest
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly DirectoryInfo artFolder = Directory.CreateTempSubdirectory();

    protected DrawingFixture()
    {
        WriteArt("icons/Tile.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff"/></svg>
            """);
        Ui = Stage.Add(new SceneObject("Canvas").With(new Canvas()));
    }

    protected OffscreenSurface Surface { get; } = new(540, 960);

    protected SceneObject Ui { get; }

    public override void Dispose()
    {
        Surface.Dispose();
        artFolder.Delete(recursive: true);
        Art.Open(Content.PathOf("art"));
        base.Dispose();
    }

    protected void WriteArt(string path, string text)
    {
        var file = new FileInfo(Path.Combine(artFolder.FullName, path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
        Art.Open(artFolder.FullName);
    }

    /// <summary>A new square in the middle of its parent.</summary>
    protected T Put<T>(SceneObject? parent, T component, float side = 200)
        where T : Component
    {
        var added = Stage.Add(new SceneObject(typeof(T).Name).With(component), parent?.Transform);
        added.Transform.Size = new Vector2(side);
        return component;
    }

    protected void Frame() => Stage.Step(1 / 30f, Surface.Draw);

    /// <summary>The colour drawn at a point given in canvas pixels from the centre.</summary>
    protected Color At(int x, int y) => Surface.GetPixel(270 + (x / 2), 480 - (y / 2));
}
