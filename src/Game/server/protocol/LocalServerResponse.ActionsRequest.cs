namespace Ruda.Server;

public sealed partial class LocalServerResponse
{
    /// <summary>The typed result, for the few requests that have one.</summary>
    public sealed class ActionsRequest
    {
        public int Number { get; set; }
        public object? Data { get; set; }
    }
}
