namespace Ruda.Ui;

/// <summary>The colours, measures and surfaces of the interface. Lengths are pixels of the 1080x1920 canvas.</summary>
public static class Theme
{
    public const float SmallGap = 10f;
    public const float Gap = 20f;
    public const float LargeGap = 36f;

    /// <summary>Between the screen's edge and what lies on it.</summary>
    public const float Margin = 24f;

    public const float Outline = 6f;

    /// <summary>A corner radius that makes a pill or a disc of any box.</summary>
    public const float Round = 1000f;

    public const float SmallestFont = 26f;
    public const float SmallestTarget = 88f;
    public const float SmallIcon = 44f;
    public const float IconSize = 72f;
    public const float LargeIcon = 128f;
    public const float ButtonHeight = 124f;
    public const float IconButtonSize = 116f;
    public const float PopupWidth = 904f;
    public const float WidePopupWidth = 1020f;

    /// <summary>The strip of tab buttons along the bottom.</summary>
    public const float TabStripHeight = 164f;

    /// <summary>How far up an open tab reaches from the bottom of the screen; the fight stays in view above it.</summary>
    public const float SheetHeight = 870f;

    public static readonly Color Ink = Color.Hex(0x170F2B);
    public static readonly Color Night = Color.Hex(0x1B1535);
    public static readonly Color Plum = Color.Hex(0x2A2150);
    public static readonly Color Card = Color.Hex(0x3B3070);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Mute = Color.Hex(0xB4A9DD);
    public static readonly Color Grey = Color.Hex(0x6F6894);
    public static readonly Color Gold = Color.Hex(0xFFC857);
    public static readonly Color Ember = Color.Hex(0xFF7A45);
    public static readonly Color Leaf = Color.Hex(0x62C95B);
    public static readonly Color Rose = Color.Hex(0xF2547D);
    public static readonly Color Sky = Color.Hex(0x58A6FF);
    public static readonly Color Teal = Color.Hex(0x3DD6C3);
    public static readonly Color Violet = Color.Hex(0xB07CFF);

    /// <summary>Over the field behind a popup.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.74f);

    /// <summary>What has no colour of its own to show, yet takes presses.</summary>
    public static readonly BoxStyle Unseen = new() { Fill = Color.Clear };

    /// <summary>Popups, sheets, and panels that lie on the field.</summary>
    public static readonly BoxStyle PanelBox = Raised(Plum, radius: 48f);

    /// <summary>An item on a panel.</summary>
    public static readonly BoxStyle CardBox = Raised(Card, radius: 32f);

    /// <summary>The chosen or current one among cards.</summary>
    public static readonly BoxStyle SelectedCardBox = CardBox with { Outline = Gold };

    /// <summary>A hollow in a panel or card: an empty slot, a text to read, a field to type in.</summary>
    public static readonly BoxStyle WellBox = new() { Fill = Night, Radius = 28f };

    public static readonly BoxStyle PillBox = Raised(Plum, radius: Round);

    /// <summary>The empty part of a bar, a slider or a switch.</summary>
    public static readonly BoxStyle TrackBox = Disc(Night);

    public static BoxStyle Raised(Color fill, float radius) => new()
    {
        Fill = fill,
        Radius = radius,
        Outline = Ink,
        OutlineWidth = Outline,
        Gloss = 0.13f,
        GlossHeight = 4f,
        Drop = 7f,
    };

    /// <summary>Round at both ends, with the ink outline.</summary>
    public static BoxStyle Disc(Color fill) => Flat(fill) with { Outline = Ink, OutlineWidth = Outline };

    /// <summary>Round at both ends, without an outline.</summary>
    public static BoxStyle Flat(Color fill) => new() { Fill = fill, Radius = Round };
}
