namespace Ruda.User;

/// <summary>The player's place on the fight ladder.</summary>
public sealed class Progress
{
    public int MaxFight;
    public int Fight;
    public int Prestige;
    public bool Grinding; // repeating a fight instead of advancing
}
