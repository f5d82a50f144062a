namespace Ruda.Battle;

/// <summary>Its entity can be chosen as a target.</summary>
public sealed class TargetableComponent : EntityComponent;

/// <summary>Its entity sees invisible foes.</summary>
public sealed class IgnoreInvisibleComponent : EntityComponent;
