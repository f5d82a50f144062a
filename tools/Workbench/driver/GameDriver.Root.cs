using Ruda;

namespace Lanternfall.Workbench;

public sealed partial class GameDriver
{
    /// <summary>Puts the root and its services on stage without booting, for trying one piece of the game alone.</summary>
    public GameDriver WithServices()
    {
        Stage.Add(RootLayout.Build());
        Root.Instance.States.EntryState = null;
        return this;
    }
}
