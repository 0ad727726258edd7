/*
 * Converts Color values to and from hex text in JSON, and holds the formatter that
 * Color32JsonConverter shares.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Data;

/// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHtml(reader.GetString(), out var c)) return c;
        throw new JsonException("expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    /// <summary>
    /// The cast narrows the channels to 8 bits, so a value between two steps does not read back
    /// exactly.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        => writer.WriteStringValue(Html((Color32)value));

    /// <summary>
    /// Alpha is left out only at 255: (255, 128, 0, 255) gives "#FF8000".
    /// </summary>
    internal static string Html(Color32 c)
        => c.a == 255 ? $"#{c.r:X2}{c.g:X2}{c.b:X2}" : $"#{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
}
