using Vt.Data;

namespace Vt.Sl;

/// <summary>Display texts by key. <c>values</c> are pairs of a placeholder's name and its value.</summary>
public interface IText
{
    Action? OnChanged { get; set; }

    void Load(Texts texts);

    /// <summary>A key that has no text comes back as it is.</summary>
    string GetText(string? key, params string[] values);

    string GetNonCapitalizedText(string? key, params string[] values);
}
