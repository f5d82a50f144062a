using Vt.Ui;

namespace Ruda.Ui;

public static partial class Kit
{
    private static readonly TextStyle ButtonText = TextStyle.Title with { Size = 46f };

    /// <summary>A button with the text of a key; for a null key, code calls <see cref="VtButton.SetText"/>.</summary>
    public static SceneObject Button(out VtButton button, string name, string? key, ButtonLook look) =>
        Button(out button, name, look, Row(LabelOrBlank(key, ButtonText)).Padded(new Insets(12f, 0f))).MinWidth(340f);

    public static SceneObject Button(string name, string? key, ButtonLook look) => Button(out _, name, key, look);

    /// <summary>A button with any row of pieces on its face. It is as wide as they are, unless given a size.</summary>
    public static SceneObject Button(out VtButton button, string name, ButtonLook look, params SceneObject[] content)
    {
        var face = Row(Theme.SmallGap, content).Named("Face").On(look.Resting).Out(out Box box);
        var skin = new ButtonSkin { Face = box, Look = look };
        return Stack(face).Named(name).Height(Theme.ButtonHeight).Hug().AsButton(out button, skin);
    }

    /// <summary>For cards and headers, where a full button is too much.</summary>
    public static SceneObject SmallButton(out VtButton button, string name, string? key, ButtonLook look) =>
        Button(out button, name, look, LabelOrBlank(key, TextStyle.Tag with { Size = 32f })).Height(96f).MinWidth(190f);

    public static SceneObject IconButton(
        out VtButton button, string name, string icon, ButtonLook look, float size = Theme.IconButtonSize) =>
        Button(out button, name, look, Icon(icon, MathF.Round(size * 0.64f))).Size(size);

    /// <summary>A caption over a price. <see cref="VtButton.SetText"/> sets the caption.</summary>
    public static SceneObject PriceButton(
        out VtButton button, out Text price, string name, string? key, string currency, ButtonLook? look = null)
    {
        var lines = Column(2f, LabelOrBlank(key, TextStyle.Tag).Named("Caption"), Price(out price, currency));
        return Button(out button, name, look ?? ButtonLook.Confirm, lines).Size(288f, 136f);
    }

    /// <summary>The rose cross, which Escape clicks too. Bind its <see cref="Lanternfall.Engine.Ui.Button.Clicked"/>.</summary>
    public static SceneObject CloseButton(out VtButton button, string? backKeyName = null)
    {
        var cross = IconButton(out button, "CloseButton", "Close", ButtonLook.Danger, 104f).OnBackKey(backKeyName);

        // Whatever the tutorial has switched off, a popup can always be left.
        button.ignoreTouchBlocker = backKeyName is null;
        return cross;
    }

    /// <summary>
    /// Makes a button of any piece (a card, a portrait, an icon), which lightens under the pointer and darkens while grey.
    /// </summary>
    public static SceneObject Clickable(this SceneObject piece, out VtButton button) =>
        piece.AsButton(out button, new ButtonSkin());

    /// <summary>Binds the engine's click, which the pointer and the back key both fire.</summary>
    public static SceneObject OnClick(this SceneObject button, Action action)
    {
        button.GetRequiredComponent<VtButton>().Clicked += action;
        return button;
    }

    /// <summary>Escape clicks this button. Without a name it belongs to a popup, and the topmost popup wins.</summary>
    public static SceneObject OnBackKey(this SceneObject button, string? name = null) => button.With(new BackKey { KeyName = name });

    /// <summary>Holding it repeats the click until it turns grey, and then it ignores clicks for a moment. For level-ups.</summary>
    public static SceneObject Repeating(this SceneObject piece)
    {
        var button = piece.GetRequiredComponent<VtButton>();
        button.pointerDownClicking = button.grayClickProtection = true;
        return piece;
    }

    private static SceneObject AsButton(this SceneObject piece, out VtButton button, ButtonSkin skin)
    {
        button = piece.Add(new VtButton { TargetGraphic = piece.CatchingPresses().GetComponent<Graphic>() });
        button.StateChanged += skin.Refresh;
        piece.Add(skin).Refresh();
        return piece;
    }

    private static SceneObject LabelOrBlank(string? key, TextStyle style) => key is null ? PlainLabel("", style) : Label(key, style);
}
