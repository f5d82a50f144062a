/*
 * Setting Filled restyles the direct children in order: of five boxes, 3 lights the first three
 * and 0 lights none. Children without a Box are skipped.
 */
namespace Ruda.Ui;

/// <summary>Lights the first of the boxes below it.</summary>
public sealed class SegmentBar : Component
{
    public static readonly BoxStyle Unlit = Theme.Flat(Theme.Night);

    public required BoxStyle Lit { get; init; }

    public int Filled
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.GetComponent<Box>()?.Style = i < value ? Lit : Unlit;
            }
        }
    }
}
