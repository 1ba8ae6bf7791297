/*
 * Converts colours between JSON strings and Color through HexColor, and fails the read on
 * unparsable text rather than substituting a default colour.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Lets a data asset write a colour as "#RRGGBB".</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (HexColor.TryParse(text, out var color)) return color;
        // A token that is not a string left text null, so the message names its type, such as
        // Number; a string is quoted as found.
        throw new JsonException($"a colour is written \"#RRGGBB\", found {(text == null ? reader.TokenType.ToString() : $"\"{text}\"")}");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(HexColor.Encode(value));
}
