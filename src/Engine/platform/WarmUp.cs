using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// Pays the libraries' first-use costs on spare cores while the window opens. The SVG reader spends half a second on its first
/// picture, whichever it is, and the first frame would wait for that, so the boot screen's own pictures are compiled on a worker
/// from the start. The lettering goes to a scratch image and the database is one in memory.
/// </summary>
public static class WarmUp
{
    private const int Side = 96;

    // The boot screen's backdrop and logo, the first pictures that the game shows.
    private const string BootArt = "brand";

    /// <summary>Call it on the thread that draws. Waiting for it before the first drawing keeps the first frame from compiling.</summary>
    public static Task Start() =>
        Task.WhenAll(Art.Prepare(BootArt), Ahead("the lettering and the database", () => Parallel.Invoke(Lettering, Storage)));

    /// <summary>Runs work on the thread pool. A failure costs only the time that it would have saved, so it is merely logged.</summary>
    public static Task Ahead(string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Warning($"Could not ready {what} ahead of time: {error}");
        }
    });

    private static SKSurface Scratch() => SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));

    private static void Lettering()
    {
        using var surface = Scratch();
        using var face = SKTypeface.FromFile(Content.PathOf("fonts/OpenSans-ExtraBold.ttf"));
        using var font = new SKFont(face, 24f) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.DrawText("Lanternfall 0123456789", 4f, 48f, SKTextAlign.Left, font, paint);
        surface.Flush();
    }

    private static void Storage()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        connection.Execute("CREATE TABLE warm (key TEXT PRIMARY KEY NOT NULL, value)");
        connection.Execute("INSERT INTO warm VALUES ($1, $2)", "key", "value");
    }
}
