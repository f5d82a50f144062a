using System.Text.RegularExpressions;

namespace Ruda.Ui;

/// <summary>Mail links built from texts and addresses that may come from downloaded data.</summary>
public static partial class MailLink
{
    /// <summary>Null unless the address is a plain one: anything more, such as a second recipient or a header, would change the mail.</summary>
    public static string? Build(string? address, string subject, string body) =>
        IsPlainAddress(address) ? $"mailto:{address}?subject={Escape(subject)}&body={Escape(body)}" : null;

    public static bool IsPlainAddress(string? address) => address is not null && PlainAddress().IsMatch(address);

    /// <summary>Percent-encodes all but the unreserved characters, a byte of UTF-8 at a time.</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text);

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$")]
    private static partial Regex PlainAddress();
}
