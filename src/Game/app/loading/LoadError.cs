namespace Ruda;

/// <summary>The codes with which the world and texts loaders fail.</summary>
public static class LoadError
{
    /// <summary>The backend answered 200 with nothing usable, and nothing is cached.</summary>
    public const long Unusable = 0;
    public const long Network = 1;
    public const long NoWorldForBuild = 2;
    public const long Status = 3;
    public const long Unreadable = 4;
}
