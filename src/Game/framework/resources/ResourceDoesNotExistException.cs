/*
 * Thrown by ResourceManager.Load when nothing of the requested type is found.
 */
namespace Vt.ResModule;

public sealed class ResourceDoesNotExistException(string path) : Exception($"Resource at path {path}  does not exist");
