/*
 * Converts objects to and from JSON text, independent of the implementation.
 */
namespace Ruda;

public interface IJsonSerializer
{
    object FromJson(string json, Type type);

    T FromJson<T>(string json);

    string ToJson(object obj);
}
