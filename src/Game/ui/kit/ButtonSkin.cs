using Vt.Ui;

namespace Ruda.Ui;

/// <summary>Shows the state of the button beside it: lighter under the pointer, sunk while pressed, grey while refused.</summary>
public sealed class ButtonSkin : Component
{
    private const float HoverLight = 0.14f;
    private const float PressShade = -0.1f;
    private const float GrayShade = -0.45f;
    private const float SidePadding = 20f;

    /// <summary>The box that wears the look. Without one, all the button's pictures lighten and darken instead.</summary>
    public Box? Face { get; init; }

    /// <summary>After changing a look on a live button, call <see cref="Refresh"/>.</summary>
    public ButtonLook Look { get; set; } = ButtonLook.Confirm;

    /// <summary>Worn while the button is grey. A button that is switched off because it is the chosen one may want gold.</summary>
    public ButtonLook GrayLook { get; set; } = ButtonLook.Refused;

    public void Refresh()
    {
        var button = SceneObject.GetRequiredComponent<VtButton>();
        var pressed = button is { Interactable: true, IsPressed: true };
        var brightness = pressed ? PressShade : button is { Interactable: true, IsHovered: true } ? HoverLight : 0f;
        if (Face is null)
        {
            Shade(button, brightness + (button.grayed ? GrayShade : 0f));
            return;
        }

        var look = button.grayed ? GrayLook : Look;
        var sunk = pressed ? ButtonLook.Travel : 0f;
        Face.Style = pressed ? look.Pressed : look.Resting;
        Face.Brightness = brightness;

        // The face sinks within the button's own rectangle, so the area that takes the release stays put.
        SceneObject.Padded(new Insets(0f, sunk, 0f, 0f));
        Face.SceneObject.Padded(new Insets(SidePadding, 0f, SidePadding, ButtonLook.Lip - sunk));
    }

    // A button that lies on this one, such as a padlock, shades its own pictures.
    private void Shade(VtButton button, float brightness)
    {
        foreach (var picture in GetComponentsInChildren<FilledGraphic>(includeInactive: true))
        {
            if (picture.GetComponentInParent<VtButton>() == button)
            {
                picture.Brightness = brightness;
            }
        }
    }
}
