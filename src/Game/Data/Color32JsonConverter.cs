/*
 * Converts Color32 values to and from hex text in JSON; writing goes through
 * ColorJsonConverter.Html, so both colour converters produce the same form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Data;

/// <summary>An 8-bit colour as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class Color32JsonConverter : JsonConverter<Color32>
{
    public override Color32 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString throws on a number token, so the token type is tested first.
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHtml(reader.GetString(), out var c)) return c;
        throw new JsonException("expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public override void Write(Utf8JsonWriter writer, Color32 value, JsonSerializerOptions options)
        => writer.WriteStringValue(ColorJsonConverter.Html(value));
}
