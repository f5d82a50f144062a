/*
 * Places its transform's children again on every Update, so a changed field or child takes effect
 * without a call. One child may stand alone at the top; pairs then go down both sides, and a child
 * left without a partner goes to the bottom.
 */
namespace Ruda.Ui;

/// <summary>Lays its children out in pairs on a circle, mirrored about the vertical, one step of angle a pair.</summary>
public sealed class SkillCircle : Component
{
    private const float DegreesToRadians = 0.017453292f;

    public int radius = 200;
    public int step = 45;
    public bool startsAsSingleAtTop;
    public int initialAngle;
    public bool rotate;

    protected override void Update()
    {
        var children = Transform.Children;
        var angle = (float)initialAngle;
        var i = 0;
        if (startsAsSingleAtTop && children.Count > 0)
        {
            children[0].LocalPosition = new Vector2(0f, radius);
            angle += step;
            i = 1;
        }

        for (; i + 1 < children.Count; i += 2)
        {
            // The angle is measured from the top, so sine gives x and cosine gives y. With radius
            // 200 and angle 45 the pair lands near (-141, 141) and (141, 141).
            var a = angle * DegreesToRadians;
            var (sin, cos) = MathF.SinCos(a);
            children[i].LocalPosition = new Vector2(-radius * sin, radius * cos);
            children[i + 1].LocalPosition = new Vector2(radius * sin, radius * cos);
            if (rotate)
            {
                children[i].LocalRotation = angle;
                children[i + 1].LocalRotation = -angle;
            }

            angle += step;
        }

        if (i < children.Count)
        {
            children[i].LocalPosition = new Vector2(0f, -radius);
        }
    }
}
