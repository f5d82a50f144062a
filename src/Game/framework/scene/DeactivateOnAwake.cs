namespace Vt;

/// <summary>Switches its object off at wake, after the components before it have woken.</summary>
public sealed class DeactivateOnAwake : MonoGod
{
    protected override void AwakeMe() => SceneObject.SetActive(false);
}
