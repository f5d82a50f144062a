namespace Lanternfall.Engine;

/// <summary>The per-frame hooks of a component, each named as its method.</summary>
[Flags]
internal enum FrameHook
{
    None = 0,
    Update = 1,
    Animate = 2,
    LateUpdate = 4,
}
