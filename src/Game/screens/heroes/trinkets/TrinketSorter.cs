/*
 * Sorts the grid's cells and puts their scene objects in the same order. Init takes the tab's list
 * and sorts it at once; SetNextSort steps to the next order and sorts again.
 */
using Vt;

namespace Ruda.Ui;

/// <summary>
/// The order of the trinkets tab's grid. It is not kept: each battle scene starts with the newest first. Equal keys come out in
/// no set order.
/// </summary>
public sealed class TrinketSorter : MonoGod
{
    public SortType actualSort = SortType.Newest;
    public List<TrinketInventoryItem> trinketInventoryItems = [];

    /// <summary>
    /// The values must run from 0 without gaps, as SetNextSort counts through them. The names also
    /// become text keys for the sort button: Newest gives "STR_NEWEST".
    /// </summary>
    public enum SortType
    {
        Newest = 0,
        Rarity = 1,
        Level = 2,
        Set = 3,
        Shape = 4,
    }

    public SortType GetActualSort => actualSort;

    public void Init(List<TrinketInventoryItem> items)
    {
        // The list is kept, not copied, so sorting also reorders the tab's own list.
        trinketInventoryItems = items;
        Sort();
    }

    public SortType SetNextSort()
    {
        // Wraps round after the last of the five: from Shape, (4 + 1) % 5 = 0, which is Newest.
        actualSort = (SortType)(((int)actualSort + 1) % Enum.GetValues<SortType>().Length);
        Sort();
        return actualSort;
    }

    public void Sort()
    {
        if (ComparisonOf(actualSort) is { } comparison)
        {
            trinketInventoryItems.Sort(comparison);
        }
        else
        {
            Dbg.Get().Assert(false, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not supported sorting type {0}", (int)actualSort));
        }

        for (var i = 0; i < trinketInventoryItems.Count; i++)
        {
            // Hidden cells of worn trinkets are in the list too and take an index like the rest.
            trinketInventoryItems[i].Transform.SiblingIndex = i;
        }
    }

    /// <summary>
    /// The first three compare y with x, which puts the greatest first: of levels 2 and 5, 5 leads.
    /// Set and Shape run upwards.
    /// </summary>
    private static Comparison<TrinketInventoryItem>? ComparisonOf(SortType order) => order switch
    {
        SortType.Newest => (x, y) => y.Trinket.TimeStamp.CompareTo(x.Trinket.TimeStamp),
        SortType.Rarity => (x, y) => y.Trinket.Rarity.CompareTo(x.Trinket.Rarity),
        SortType.Level => (x, y) => y.Trinket.Level.CompareTo(x.Trinket.Level),
        SortType.Set => (x, y) => string.Compare(x.Trinket.Set, y.Trinket.Set, StringComparison.Ordinal),
        SortType.Shape => (x, y) => x.Trinket.Shape.CompareTo(y.Trinket.Shape),
        _ => null,
    };
}
