namespace Ruda.Ui;

/// <summary>The face of a button, at rest and pressed.</summary>
public sealed class ButtonLook
{
    public const float Lip = 12f;

    /// <summary>How far the face goes down under a press.</summary>
    public const float Travel = 8f;

    /// <summary>Buy, collect, yes.</summary>
    public static readonly ButtonLook Confirm = new(Theme.Leaf, Color.Hex(0x35893F));

    public static readonly ButtonLook Secondary = new(Theme.Sky, Color.Hex(0x2F63B8));

    /// <summary>Close, leave, sell, no.</summary>
    public static readonly ButtonLook Danger = new(Theme.Rose, Color.Hex(0xA82F58));

    public static readonly ButtonLook Gold = new(Theme.Gold, Color.Hex(0xC98A2B));

    public static readonly ButtonLook Ember = new(Theme.Ember, Color.Hex(0xB8482A));

    /// <summary>For links and other things that should not draw the eye.</summary>
    public static readonly ButtonLook Quiet = new(Theme.Card.Lighter(0.08f), Theme.Plum, gloss: 0.12f);

    /// <summary>What every button wears while it is grey.</summary>
    public static readonly ButtonLook Refused = new(Theme.Grey, Color.Hex(0x4A446B));

    public ButtonLook(Color fill, Color lip, float radius = 30f, float gloss = 0.28f)
    {
        Resting = Theme.Raised(fill, radius) with { Lip = Lip, LipColor = lip, Gloss = gloss, GlossHeight = 14f, Drop = 0f };
        Pressed = Resting with { Lip = Lip - Travel };
    }

    public BoxStyle Resting { get; }

    public BoxStyle Pressed { get; }
}
