namespace Ruda.Ui;

/// <summary>The kind of a label. Vary one with <c>with</c>, or with the kit's modifiers.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.ExtraBold, bool Outlined = false, bool Wraps = false)
{
    /// <summary>On ribbons and large buttons, and over the field.</summary>
    public static readonly TextStyle Title = new(52f, Theme.Cream, Outlined: true);

    /// <summary>Of a sheet or a section.</summary>
    public static readonly TextStyle Heading = new(44f, Theme.Cream, Outlined: true);

    /// <summary>What a card is about.</summary>
    public static readonly TextStyle Name = new(36f, Theme.Cream);

    /// <summary>Amounts and prices; it reads on any ground.</summary>
    public static readonly TextStyle Number = new(38f, Theme.Cream, Outlined: true);

    /// <summary>Levels and other values to notice.</summary>
    public static readonly TextStyle Accent = new(32f, Theme.Gold);

    /// <summary>Small words over art, bars and buttons.</summary>
    public static readonly TextStyle Tag = new(28f, Theme.Cream, Outlined: true);

    /// <summary>A value beside a small icon.</summary>
    public static readonly TextStyle Stat = new(30f, Theme.Cream, FontWeight.SemiBold);

    /// <summary>A lesser line.</summary>
    public static readonly TextStyle Caption = new(32f, Theme.Mute);

    /// <summary>Sentences.</summary>
    public static readonly TextStyle Body = new(36f, Theme.Cream, FontWeight.SemiBold, Wraps: true);

    /// <summary>Lesser sentences, such as a card's description.</summary>
    public static readonly TextStyle Note = new(28f, Theme.Mute, FontWeight.SemiBold, Wraps: true);

    /// <summary>A label in this style, for where the kit's layout is not wanted.</summary>
    public Text Make(string value = "") => new()
    {
        Value = value,
        FontSize = Size,
        MinFontSize = Theme.SmallestFont,
        Color = Color,
        Weight = Weight,
        Wrap = Wraps,
        OutlineWidth = Outlined ? MathF.Round(Size * 0.12f) : 0f,
        OutlineColor = Theme.Ink,
    };
}
