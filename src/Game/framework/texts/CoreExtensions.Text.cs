// The text half of CoreExtensions; the copy half lies with the serializer, in json/.
public static partial class CoreExtensions
{
    public static string ReplaceFirst(this string text, string search, string replace)
    {
        var at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + search.Length));
    }
}
