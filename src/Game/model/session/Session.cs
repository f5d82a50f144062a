using Ruda.User;

namespace Ruda;

public sealed class Session : VtObject
{
    public Player Player { get; } = new();
}
