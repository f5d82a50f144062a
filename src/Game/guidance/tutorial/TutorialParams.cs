using System.Globalization;

namespace Ruda.Tutorial;

/// <summary>Reads the parameters of the tutorial definition.</summary>
public static class TutorialParams
{
    // The definition is written once for every device, so a decimal comma must not make "0.5" unreadable.
    public static int Int(string[] values, int index) => int.Parse(At(values, index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(string[] values, int index) => float.Parse(At(values, index), NumberStyles.Float, CultureInfo.InvariantCulture);

    public static double Double(string[] values, int index) =>
        double.Parse(At(values, index), NumberStyles.Float, CultureInfo.InvariantCulture);

    public static bool Bool(string[] values, int index) => bool.Parse(At(values, index));

    /// <summary>An empty text reads as false.</summary>
    public static bool OptionalBool(string[] values, int index) => At(values, index) is { Length: > 0 } text && bool.Parse(text);

    public static string At(string[] values, int index) => index < values.Length
        ? values[index]
        : throw new ArgumentException($"The tutorial command needs a parameter at {index}, but has {values.Length}.");

    /// <summary>An enumeration member by its exact name, or by its number in plain digits; no spaces, signs or lists of names.</summary>
    public static T Enum<T>(string name)
        where T : struct, System.Enum =>
        (name is { Length: > 0 } && name.All(char.IsAsciiDigit) && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? (T)(object)number
            : System.Enum.GetNames<T>().Contains(name, StringComparer.Ordinal) ? System.Enum.Parse<T>(name)
            : default(T?)) is { } found && System.Enum.IsDefined(found)
            ? found
            : throw new ArgumentException($"{name} is not a member of {typeof(T).Name}.");

    /// <summary>The member's name, or its number when it has none.</summary>
    public static string NameOf<T>(T value)
        where T : struct, System.Enum => System.Enum.IsDefined(value) ? value.ToString() : Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    public static NotSupportedException NotSupported<T>(T value)
        where T : struct, System.Enum => new($"{NameOf(value)} is not supported");
}
