/*
 * Defines the profile's own exceptions, so that callers can catch a missing hero, a duplicate one
 * or a lack of resources separately.
 */
namespace Ruda.User;

/// <summary>A hero or spell that the caller relies on is not in the profile.</summary>
public sealed class UnitNotFoundException(string message) : Exception(message);

public sealed class NotEnoughResourcesException(string message) : Exception(message);

public sealed class UnitAlreadyExistException(string message) : Exception(message);

/// <summary>
/// Still caught as KeyNotFoundException, but keeps the key itself for the handler.
/// </summary>
public sealed class DetailedKeyNotFoundException<TKey> : KeyNotFoundException
{
    public DetailedKeyNotFoundException(TKey key, string message)
        : base(message) => Key = key;

    public DetailedKeyNotFoundException(TKey key, Exception inner)
        : base($"The key \"{key}\" was not present in the dictionary.", inner) => Key = key;

    public TKey Key { get; }

    /// <summary>
    /// Gives just the key; the message and inner exception must be read from their properties.
    /// </summary>
    public override string ToString() => $"[DetailedKeyNotFoundException: Key={Key}]";
}
