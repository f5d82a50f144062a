/*
 * Saves a spell's id, levels and selection; Definition is not saved and throws, naming the id,
 * until it is assigned.
 */
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

public class SpellInstance
{
    public string Id = "";
    public int Level;
    public int SubLevel;
    public bool Selected;

    [JsonIgnore]
    public SliderSpellDefiniton Definition { get => field ?? throw new NotLinkedException(Id); set; }
}
