namespace Vt;

/// <summary>Gives its object a world scale at wake, whatever the parent's.</summary>
public sealed class LoosyScaleSetter : MonoGod
{
    public Vector2 loosyScale = Vector2.One;

    protected override void AwakeMe() => Transform.LocalScale = loosyScale / (Transform.Parent?.WorldScale ?? Vector2.One);
}

/// <summary>Switches its object off at wake, after the components before it have woken.</summary>
public sealed class DeactivateOnAwake : MonoGod
{
    protected override void AwakeMe() => SceneObject.SetActive(false);
}

public sealed class DontDestroy : Component
{
    protected override void Awake() => SceneObject.SurvivesSceneLoads = true;
}
