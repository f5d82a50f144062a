namespace Ruda.Server;

/// <summary>A request was sent that no handler is registered for.</summary>
public sealed class RequestNotSupported(string? message = null, Exception? inner = null) : Exception(message, inner);
