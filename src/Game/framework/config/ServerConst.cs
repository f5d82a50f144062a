namespace Ruda;

public static class ServerConst
{
    /// <summary>The backend variants. The game always talks to the live one.</summary>
    public enum Server
    {
        Live,
        Dev,
        Preview,
        Qa,
    }

    /// <summary>Only a member's own name: a number, which the platform would also take, raises like any other text.</summary>
    public static Server ParseToServer(string name) =>
        Enum.IsDefined(typeof(Server), name) ? Enum.Parse<Server>(name) : throw new ArgumentException($"Requested value '{name}' was not found.", nameof(name));
}
