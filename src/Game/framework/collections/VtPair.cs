/*
 * Holds two values in writable fields; two pairs compare by reference.
 */
namespace Vt;

public class VtPair<T1, T2>(T1 key, T2 value)
{
    public T1 Key = key;
    public T2 Value = value;
}
