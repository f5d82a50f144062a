/*
 * Raises the same Click event from a HandleClick call and from a press on the collider, and does
 * nothing while no handler is attached.
 */
namespace Ruda.Vis;

/// <summary>A panel over a unit that can be clicked.</summary>
public sealed class UnitInfoComponent : VisComponent, IColliderPressHandler
{
    public required Text title;
    public required Text description;

    public event Action? Click;

    public static UnitInfoComponent Create(string id, Visual visual, Template template) =>
        ComponentFactory.FromTemplate<UnitInfoComponent>(id, visual, template, "Poi/info");

    public void HandleClick() => Click?.Invoke();

    public void OnColliderPressed() => Click?.Invoke();
}
