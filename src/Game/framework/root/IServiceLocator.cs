namespace Vt.Sl;

/// <summary>One instance for each type, found by exactly the type it was registered under.</summary>
public interface IServiceLocator
{
    void Register(Type type, object? obj);

    T Resolve<T>();
}
