using System.Runtime.CompilerServices;

namespace Ruda.Data;

/// <summary>A link to a world record was read before linking, or the world has no record of that id.</summary>
public sealed class NotLinkedException(string id, [CallerMemberName] string link = "")
    : InvalidOperationException($"{link} of \"{id}\" is not linked to the world");
