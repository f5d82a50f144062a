namespace Lanternfall.Engine.Ui;

/// <summary>Lays its children over one another, each filling it unless it has a size of its own. As large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    private protected override Demand Measure(int axis) => MeasureOverlaid();

    private protected override void Place(int axis, float room) => PlaceOverlaid(axis, room, stretch: true);
}
