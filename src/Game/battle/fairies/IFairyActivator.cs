namespace Ruda.Battle;

/// <summary>What a fairy's view reports a click to.</summary>
public interface IFairyActivator
{
    void ActivateFairy();
}
