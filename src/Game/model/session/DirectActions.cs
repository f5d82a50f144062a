namespace Ruda;

/// <summary>Events that one screen raises for the others, without a request.</summary>
public sealed class DirectActions
{
    public event Action<string>? NewTrinketShown;

    public void FireNewTrinketShown(string trinketId) => NewTrinketShown?.Invoke(trinketId);

    public void Release() => NewTrinketShown = null;
}
