namespace Vt;

public class VtPair<T1, T2>(T1 key, T2 value)
{
    public T1 Key = key;
    public T2 Value = value;
}

public sealed class Vector3Pair(Vector2 key, Vector2 value) : VtPair<Vector2, Vector2>(key, value);
