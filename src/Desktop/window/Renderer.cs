namespace Lanternfall.Desktop;

/// <summary>How the window draws: as the game judges best for the machine, or as the player insists.</summary>
public enum Renderer
{
    Chosen,
    OpenGl,
    Software,
}

public static class Renderers
{
    // What drivers that rasterise on the processor call themselves, as "llvmpipe (LLVM 19.1.7, 256 bits)".
    private static readonly string[] OnTheProcessor = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic", "apple software renderer"];

    /// <summary>
    /// Whether an OpenGL that names itself so draws on the processor. Then the game's own CPU path serves better: with its shader
    /// compiler and threads the driver costs over a hundred megabytes more and three times the processor time, for frames no faster.
    /// </summary>
    public static bool RunsOnTheProcessor(string glRenderer) =>
        OnTheProcessor.Any(name => glRenderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
