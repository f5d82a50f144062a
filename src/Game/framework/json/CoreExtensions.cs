/// <summary>A copy of a record through the game's serializer, and the one-placeholder replacement that the texts use.</summary>
public static class CoreExtensions
{
    public static string ReplaceFirst(this string text, string search, string replace)
    {
        var at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + search.Length));
    }

    public static T DeepClone<T>(this T a)
        where T : notnull => Ruda.Utils.GetDeepCopy(a);
}
