using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Menus;

/// <summary>Writes a float as a JSON number with at least one decimal place (1.0, 2.75); reads any JSON number.</summary>
public sealed class DecimalPointFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
        {
            // JSON has no infinity; a broken level is saved as the first one.
            writer.WriteRawValue("1.0");
            return;
        }
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        writer.WriteRawValue(text);
    }
}
