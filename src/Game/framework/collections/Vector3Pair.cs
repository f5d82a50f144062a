/*
 * Fixes both halves of the pair to Vector2, whatever the name suggests.
 */
namespace Vt;

public sealed class Vector3Pair(Vector2 key, Vector2 value) : VtPair<Vector2, Vector2>(key, value);
