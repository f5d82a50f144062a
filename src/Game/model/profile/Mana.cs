namespace Ruda.User;

/// <summary>The mana held at one moment; the refill since then is worked out on demand.</summary>
public sealed class Mana
{
    public TimeUtils.TimeStamp LastTimeStamp = new();
    public float Value;
}
