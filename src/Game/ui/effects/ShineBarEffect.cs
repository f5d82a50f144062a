using Vt;

/// <summary>Slides along its parent bar to the left, shrinks out there and grows in again at the right. Anchor it at the bar's centre.</summary>
public sealed class ShineBarEffect : MonoGod
{
    private const float ScaleStep = 0.2f;

    /// <summary>Canvas pixels a frame; it only comes round again when this is negative.</summary>
    public float speed;

    private State state;

    public enum State
    {
        Moving,
        ScalingDown,
        ScalingUp,
    }

    protected override void Update()
    {
        var halfBar = (Transform.Parent?.Size.X ?? 0f) / 2f;
        var halfShine = Transform.Size.X / 2f;
        var x = Transform.AnchoredPosition.X;
        switch (state)
        {
            case State.Moving when speed < 0f && x + speed < halfShine - halfBar:
                Enter(State.ScalingDown, pivot: 0f, -halfBar);
                break;
            case State.Moving:
                Transform.SetAnchoredPositionX(x + speed);
                break;
            case State.ScalingDown when ScaleTowards(0f):
                Enter(State.ScalingUp, pivot: 1f, halfBar);
                break;
            case State.ScalingUp when ScaleTowards(1f):
                Enter(State.Moving, pivot: 0.5f, x - halfShine);
                break;
        }
    }

    private bool ScaleTowards(float target)
    {
        Transform.SetLocalScaleX(Mathf.MoveTowards(Transform.LocalScale.X, target, ScaleStep));
        return Transform.LocalScale.X == target;
    }

    private void Enter(State next, float pivot, float x)
    {
        state = next;
        Transform.Pivot = Transform.Pivot with { X = pivot };
        Transform.SetAnchoredPositionX(x);
    }
}
