/*
 * Scene names in one place; VtRoot loads Restart, then Boot, by these constants.
 */
namespace Vt;

public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Restart = "Restart";
    public const string Intro = "intro";
    public const string Menu = "menu";
    public const string Battle = "battle";
}
