namespace Ruda.User;

/// <summary>Simulates the one fight that an idle simulation stands at.</summary>
public abstract class FightSubProcessor
{
    public abstract void Process(FightProcessorContext context);
}
