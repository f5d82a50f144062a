namespace Lanternfall.Engine;

/// <summary>What scene objects and components share: a life that ends at the end of a frame.</summary>
public abstract class StageObject
{
    private protected StageObject()
    {
    }

    /// <summary>True once the destruction has been carried out, not when it is asked for.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment the destruction is asked for.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Destroys this at the end of the frame. Asking twice is harmless.</summary>
    public void DestroyAtFrameEnd()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            Stage.Current.Doom(this);
        }
    }

    internal abstract void DestroyNow();
}
