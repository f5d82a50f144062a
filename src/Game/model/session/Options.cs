using Vt.Sl;

namespace Ruda;

public static class Options
{
    public static bool IsMusicOn() => IsOn("music");

    public static bool IsSoundOn() => IsOn("sound");

    private static bool IsOn(string key) => !Root.Resolve<IPrefs>().HasKey(key) || Root.Resolve<IPrefs>().GetInt(key) != 0;
}
