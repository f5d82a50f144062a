namespace Ruda.Server;

/// <summary>The server's store. It holds one entity of each type; the id is only a label.</summary>
public interface IDb
{
    T? GetEntity<T>(string id)
        where T : class;

    void AddEntity<T>(T obj)
        where T : class;

    bool ExistsEntity<T>()
        where T : class;
}
