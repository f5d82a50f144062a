using Ruda.User;
using Vt.Sl;

namespace Ruda;

/// <summary>The ids of the trinkets that the player has not looked at yet.</summary>
public static class NewTrinkets
{
    public static List<string> Load(IPrefs prefs) => prefs.ReadObject<List<string>>(PrefKeys.NewTrinkets) ?? [];

    public static void Add(IPrefs prefs, string trinketId) => prefs.Save(PrefKeys.NewTrinkets, Load(prefs).Append(trinketId).ToList());

    /// <summary>The list is written at once and the profile later, so a crash, a reset or a recovery leaves ids behind.</summary>
    public static void DropMissing(IPrefs prefs, Player player)
    {
        var ids = Load(prefs);
        if (ids.RemoveAll(id => !player.TrinketInventory.List.Exists(trinket => trinket.Id == id)) > 0)
        {
            prefs.Save(PrefKeys.NewTrinkets, ids);
        }
    }
}
