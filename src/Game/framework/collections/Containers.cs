/// <summary>Small list helpers. Their draws pick battle targets, so they come from the rules' dice.</summary>
public static class Containers
{
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Dice.Rules.Next(list.Count)];

    /// <summary>Up to <paramref name="count"/> elements in the order drawn, or null for an empty list.</summary>
    public static List<T>? GetRandomElements<T>(this IReadOnlyList<T> list, int count)
    {
        if (list.Count == 0)
        {
            return null;
        }

        List<T> left = [.. list];
        List<T> picked = [];
        while (picked.Count < count && left.Count > 0)
        {
            var index = Dice.Rules.Next(left.Count);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }

        return picked;
    }

    public static void KeepRandomElements<T>(this List<T> list, int count)
    {
        while (list.Count > Math.Max(count, 0))
        {
            list.RemoveAt(Dice.Rules.Next(list.Count));
        }
    }

    /// <summary>A search that hands its key to a static test, so that it needs no closure and makes no garbage.</summary>
    public static int FindIndexWith<T, TKey>(this List<T> list, TKey key, Func<T, TKey, bool> matches)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (matches(list[i], key))
            {
                return i;
            }
        }

        return -1;
    }

    public static T? FindWith<T, TKey>(this List<T> list, TKey key, Func<T, TKey, bool> matches)
        where T : class => list.FindIndexWith(key, matches) is >= 0 and var index ? list[index] : null;

    public static List<T> MakeCopy<T>(this List<T> list) => [.. list];

    public static void FillBy<T>(this List<T> list, IEnumerable<T> fillBylist)
    {
        list.Clear();
        list.AddRange(fillBylist);
    }

    /// <summary><paramref name="newIndex"/> counts in the list as it is after the removal.</summary>
    public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        var element = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, element);
    }
}
