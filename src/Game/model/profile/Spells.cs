using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

/// <summary>The mana held at one moment; the refill since then is worked out on demand.</summary>
public sealed class Mana
{
    public TimeUtils.TimeStamp LastTimeStamp = new();
    public float Value;
}

public sealed class Spells
{
    public List<string> UnlockedSpells = [];
    public List<SpellSlot> SpellSlots = [];
    public List<SpellInstance> EquippedSpells = [];
}

public sealed class SpellSlot
{
    public bool Unlocked;
    public string SpellEquipped = "";
}

public class SpellInstance
{
    public string Id = "";
    public int Level;
    public int SubLevel;
    public bool Selected;

    [JsonIgnore]
    public SliderSpellDefiniton Definition { get => field ?? throw new NotLinkedException(Id); set; }
}

public sealed class SliderSpellInstance : SpellInstance;
