namespace Ruda.Battle;

/// <summary>Marks a broken invariant and lets the battle go on. Test first and call after, so that no message is built per tick.</summary>
internal static class Invariant
{
    public static void Broken(string message) => Dbg.Get().Assert(false, message);
}
