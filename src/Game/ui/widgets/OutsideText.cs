using System.Globalization;
using System.Text;

namespace Ruda.Ui;

/// <summary>
/// Text that someone else wrote: a backend's refusal, an account's id and name, the news, the store's prices and messages. It is
/// shown as written, never read for tags, and cut to what its place can hold, so that no such text can push a button off the
/// screen or dress itself up as the game's own.
/// </summary>
public static class OutsideText
{
    /// <summary>A message in a dialog.</summary>
    public static readonly Room Message = new(400, 8);

    /// <summary>A name, an id or a price: one line.</summary>
    public static readonly Room Line = new(40, 1);

    /// <summary>Something to scroll through, as the news.</summary>
    public static readonly Room Page = new(20_000, 400);

    private const string Ellipsis = "...";

    /// <summary>Sets a label to the text, plain and cut.</summary>
    public static void ShowOutside(this Text label, string? text, Room room)
    {
        label.RichText = false;
        label.Value = Cut(text, room);
    }

    /// <summary>For a label that shows now the game's own text, tags and all, and now one from outside.</summary>
    public static void Show(this Text label, string text, Room? outside)
    {
        if (outside is { } room)
        {
            label.ShowOutside(text, room);
        }
        else
        {
            (label.RichText, label.Value) = (true, text);
        }
    }

    /// <summary>Without controls, with no more than the room's lines and letters; what is cut off ends in an ellipsis.</summary>
    public static string Cut(string? text, Room room)
    {
        var lines = 1;
        var clean = new StringBuilder();
        foreach (var letter in (text ?? "").Replace("\r\n", "\n"))
        {
            var line = letter == '\n' && lines < room.Lines;
            lines += line ? 1 : 0;
            clean.Append(line || !char.IsControl(letter) ? letter : ' ');
        }

        var cleaned = clean.ToString().Trim();
        if (cleaned.Length <= room.Letters)
        {
            return cleaned;
        }

        // By whole letters, so that no pair of surrogates or accent is split.
        var kept = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(cleaned);
        while (elements.MoveNext() && kept.Length + elements.GetTextElement().Length <= room.Letters - Ellipsis.Length)
        {
            kept.Append(elements.GetTextElement());
        }

        return kept.ToString().TrimEnd() + Ellipsis;
    }

    /// <param name="Letters">At most this many characters, the ellipsis included.</param>
    /// <param name="Lines">At most this many lines; further line breaks become spaces.</param>
    public readonly record struct Room(int Letters, int Lines);
}
