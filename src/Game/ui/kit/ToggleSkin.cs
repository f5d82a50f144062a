/*
 * Reads the Toggle on its own object after each frame's updates and copies its state to the track,
 * the tick and the optional knob, so nothing has to report a change.
 */
namespace Ruda.Ui;

/// <summary>Shows the state of the toggle beside it, by colour, by a tick and by where the knob stands.</summary>
public sealed class ToggleSkin : Component
{
    private const float KnobTravel = 28f;
    private const float KnobSpeed = 500f;
    private static readonly BoxStyle OnTrack = Theme.Disc(Theme.Leaf.Darker(0.35f));
    private static readonly BoxStyle OffTrack = Theme.Disc(Theme.Grey.Darker(0.3f));

    public required Box Track { get; init; }

    public required SceneObject Tick { get; init; }

    public Transform? Knob { get; init; }

    /// <summary>
    /// An infinite step puts the knob at its end at once, so it doesn't slide when a screen
    /// appears.
    /// </summary>
    protected override void OnEnable() => Show(float.PositiveInfinity);

    /// <summary>
    /// From -28 to 28 at 500 a second takes about 0.11 seconds.
    /// </summary>
    protected override void LateUpdate() => Show(KnobSpeed * Time.RealDelta);

    private void Show(float knobStep)
    {
        var toggle = SceneObject.GetRequiredComponent<Toggle>();
        Track.Style = toggle.IsOn ? OnTrack : OffTrack;
        Track.Brightness = toggle is { IsHovered: true, Interactable: true } ? 0.1f : 0f;
        Tick.SetActive(toggle.IsOn);
        Knob?.SetAnchoredPositionX(Mathf.MoveTowards(Knob.AnchoredPosition.X, toggle.IsOn ? KnobTravel : -KnobTravel, knobStep));
    }
}
