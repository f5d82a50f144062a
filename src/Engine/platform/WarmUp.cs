using Microsoft.Data.Sqlite;
using SkiaSharp;
using Svg.Skia;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// Pays the libraries' first-use costs on spare cores while the window opens. The SVG reader spends half a second on its first
/// picture, whichever it is, and the first frame would wait for that. The pictures go to scratch images and share nothing with the
/// game; the database is one in memory.
/// </summary>
public static class WarmUp
{
    private const int Side = 96;

    // The boot screen's backdrop, the first picture that the game reads, with the gradients and clips that most art has.
    private const string Sample = "art/brand/MenuBackground.svg";

    /// <summary>Wait for it before the first drawing, so that the SVG reader is never used from two threads at once.</summary>
    public static Task Start() => Ahead("the drawing and the database", () => Parallel.Invoke(Picture, Lettering, Storage));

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

    private static void Picture()
    {
        if (!File.Exists(Content.PathOf(Sample)))
        {
            return;
        }

        using var surface = Scratch();
        using var svg = SKSvg.CreateFromSvg(Content.ReadText(Sample));
        if (svg.Picture is { } picture)
        {
            surface.Canvas.Scale(Side / Math.Max(1f, picture.CullRect.Width));
            surface.Canvas.DrawPicture(picture);
            surface.Flush();
        }
    }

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
