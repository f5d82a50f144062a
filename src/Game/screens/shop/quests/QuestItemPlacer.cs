using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>Carries one reward from the chest to its place in the row.</summary>
public sealed class QuestItemPlacer : MonoGod
{
    private Vector2 dstPos;

    public Vector2 Destination => dstPos;

    public void Init(Vector2 destination) => dstPos = destination;

    public IEnumerator Move(float time, float delay)
    {
        yield return Wait.Seconds(delay);
        var from = Transform.AnchoredPosition;
        yield return VisualUtils.Iterate(from, dstPos, time, position => Transform.AnchoredPosition = position);
        DestroyComponent();
    }
}
