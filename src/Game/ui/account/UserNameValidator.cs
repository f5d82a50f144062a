using Lanternfall.Engine.Ui;

namespace Ruda.Ui;

/// <summary>A name is made of ASCII letters, digits and the underscore. Typed or pasted, any other character is refused.</summary>
public sealed class UserNameValidator : CharacterValidator
{
    /// <summary>How long a name may be; the field stops there.</summary>
    public const int MaxLength = 16;

    public override char Validate(string text, int position, char character) =>
        char.IsAsciiLetterOrDigit(character) || character == '_' ? character : '\0';
}
