/*
 * Lists what a chest gave, in the form that travels as JSON in Message.Data and that Messenger
 * reads back for both chest types.
 */
using Ruda.Data;

namespace Ruda.User;

public sealed class ChestReward
{
    public double Gold;
    public long HC;
    public long Crystal;
    public double PrestigeGem;
    public List<string> TrinketId = [];
    public List<Potion> Potions = [];
    public Chest ChestDef = new();

    public sealed class Potion
    {
        public string Name = "";
        public string Icon = "";
        public int Count;
    }
}
