/*
 * Makes System.Text.Json treat enums strictly by member name. The factory accepts every enum type
 * and builds a Converter for it. Values and dictionary keys both end in Parse, which looks the
 * text up in a table kept per enum type, so the two accept the same names.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Limbclash.Engine;

/// <summary>
/// Reads an enumeration from data only by its exact member name (no numbers, no other case, no lists),
/// and writes it by name; the same as a dictionary key.
/// </summary>
public sealed class ExactEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so the generic converter is closed over it by
    /// reflection.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        /// <summary>
        /// Members need distinct values: two sharing one give the same text twice, and ToDictionary
        /// throws on the duplicate key.
        /// </summary>
        static readonly Dictionary<string, T> ByName = Enum.GetValues<T>().ToDictionary(v => v.ToString(), StringComparer.Ordinal);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"expected the name of a {typeof(T).Name} member, found {reader.TokenType}");
            return Parse(reader.GetString()!);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => Parse(reader.GetString()!);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
            => writer.WritePropertyName(value.ToString());

        /// <summary>
        /// A table lookup is used because Enum.Parse would also take numbers such as "3" and lists
        /// such as "A, B".
        /// </summary>
        static T Parse(string name)
        {
            if (ByName.TryGetValue(name, out var value)) return value;
            throw new JsonException($"\"{name}\" is not a {typeof(T).Name} member (one of: {string.Join(", ", ByName.Keys)})");
        }
    }
}
