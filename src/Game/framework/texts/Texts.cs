namespace Vt.Data;

/// <summary>Every text in every language: a key's n-th text is in the n-th language.</summary>
public sealed class Texts
{
    public List<string> Languages = [];
    public Dictionary<string, List<string>> Translations = [];
}
