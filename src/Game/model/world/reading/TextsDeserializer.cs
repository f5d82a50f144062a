/*
 * Passes the JSON to the default serializer through From. The non-generic FromJson ignores its
 * type argument and returns a Texts, while the generic one throws for every T, even Texts.
 */
using Vt.Data;

namespace Ruda.Data;

/// <summary>Reads the texts document, and nothing else.</summary>
public sealed class TextsDeserializer : IJsonSerializer
{
    public Texts From(string json) => Utils.DefaultJsonSerializer.FromJson<Texts>(json);

    public object FromJson(string json, Type type) => From(json);

    public T FromJson<T>(string json) => throw new NotImplementedException("Only texts can be read");

    public string ToJson(object obj) => throw new NotImplementedException("The game only reads texts");
}
