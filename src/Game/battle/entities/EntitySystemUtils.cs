namespace Ruda.Battle;

/// <summary>The two small operations that component routing rests on.</summary>
public static class EntitySystemUtils
{
    public static bool IsComponentDerived(EntityComponent component, Type kind) => kind.IsInstanceOfType(component);

    /// <summary>Searches from the end, where the hits and triggers that live for one tick are.</summary>
    internal static bool RemoveLast<T>(this List<T> list, T component) where T : EntityComponent
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], component))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
