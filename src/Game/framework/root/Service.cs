namespace Vt.Sl;

/// <summary>A service that the boot scene provides as a component.</summary>
public class Service : MonoGod
{
    private IServiceLocator? services;

    public void Init(IServiceLocator serviceLocator) => services = serviceLocator;

    public T GetService<T>() => (services ?? throw new InvalidOperationException($"{this} was not given a registry.")).Resolve<T>();
}
