/*
 * Keeps one World and one Player in memory, with the type alone choosing between them.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

public sealed class SimpleDb : IDb
{
    private World? world;
    private Player? player;

    /// <summary>
    /// The id is not looked at. The result is null until an entity of that type is added.
    /// </summary>
    public T? GetEntity<T>(string id)
        where T : class => (T?)Find(typeof(T));

    public bool ExistsEntity<T>()
        where T : class => Find(typeof(T)) is not null;

    public void AddEntity<T>(T obj)
        where T : class
    {
        // Goes by the object itself, not by T. A second entity of a type replaces the first.
        switch (obj)
        {
            case Player newPlayer:
                player = newPlayer;
                break;
            case World newWorld:
                world = newWorld;
                break;
            default:
                throw new NotSupportedException($"Entity of type ${obj.GetType().Name} is not supported");
        }
    }

    /// <summary>
    /// Compares exact types, so asking for a base type or interface throws.
    /// </summary>
    private object? Find(Type type)
    {
        if (type == typeof(Player))
        {
            return player;
        }

        return type == typeof(World) ? world : throw new NotSupportedException($"Entity with type {type.Name} is not supported");
    }
}
