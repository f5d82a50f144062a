namespace Ruda;

/// <summary>What was loaded, or else why not.</summary>
internal readonly record struct LoadResult<T>(T? Value, long Code = LoadError.Unusable, string Message = "");
