namespace Lanternfall.Engine.Ui;

/// <summary>Decides which typed characters an <see cref="InputField"/> takes.</summary>
public abstract class CharacterValidator
{
    /// <summary>The character to insert, or the null character to refuse it.</summary>
    public abstract char Validate(string text, int position, char character);
}
