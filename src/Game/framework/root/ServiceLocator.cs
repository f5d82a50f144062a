namespace Vt.Sl;

public sealed class ServiceLocator : MonoGod, IServiceLocator
{
    private readonly Dictionary<Type, object?> instances = [];

    /// <summary>The types registered so far, in the order of registration: nothing is ever taken out.</summary>
    public IEnumerable<Type> RegisteredTypes => instances.Keys;

    public void Register(Type type, object? obj) => instances.Add(type, obj);

    public T Resolve<T>() =>
        (T)(instances.GetValueOrDefault(typeof(T)) ?? throw new ServiceNotFoundException("Cannot resolve instance for type " + typeof(T).FullName));

    protected override void AwakeMe() => Setup();

    private void Setup() => instances.Clear();

    public sealed class ServiceNotFoundException(string message) : Exception(message);
}
