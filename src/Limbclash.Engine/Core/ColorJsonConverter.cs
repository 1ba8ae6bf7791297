/*
 * Reads and writes a Color as a JSON object. Read takes name and value pairs until the closing
 * brace, in whatever order they come, while Write puts out all four channels, alpha included even
 * when opaque.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Limbclash.Engine;

/// <summary>
/// Colours in data assets: an object of "r", "g", "b" and an optional "a" (each 0 to 1); a colour written without
/// "a" is opaque.
/// </summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a colour is an object of r, g, b and optional a");
        // These defaults stand for absent fields: {"g": 0.5} reads as (0, 0.5, 0, 1), and {} as
        // opaque black.
        float r = 0f, g = 0f, b = 0f, a = 1f;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("a colour is an object of r, g, b and optional a");
            string name = reader.GetString()!;
            reader.Read();
            // Throws when the value is not a number, before the name is checked.
            float v = reader.GetSingle();
            switch (name)
            {
                // Names match by exact case, a repeated field keeps its last value, and values are
                // stored without a range check.
                case "r": r = v; break;
                case "g": g = v; break;
                case "b": b = v; break;
                case "a": a = v; break;
                default: throw new JsonException($"a colour has no field \"{name}\"");
            }
        }
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.r);
        writer.WriteNumber("g", value.g);
        writer.WriteNumber("b", value.b);
        writer.WriteNumber("a", value.a);
        writer.WriteEndObject();
    }
}
