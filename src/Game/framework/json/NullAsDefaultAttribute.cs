using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ruda;

/// <summary>Lets a number or flag be null in the file, as the empty cell of a sheet is. It then reads as 0 or false.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NullAsDefaultAttribute : JsonConverterAttribute
{
    public override JsonConverter? CreateConverter(Type typeToConvert) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert));

    private sealed class Converter<T> : JsonConverter<T>
        where T : struct
    {
        private readonly JsonConverter<T> plain = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? default : plain.Read(ref reader, typeToConvert, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => plain.Write(writer, value, options);
    }
}
