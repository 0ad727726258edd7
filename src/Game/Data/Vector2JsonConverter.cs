/*
 * Converts a Vector2 to and from a JSON array through NumberArray, asking for two numbers; Read
 * and Write must keep the same order, x first.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Data;

/// <summary>A 2-vector as [x, y].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArray.Read(ref reader, 2);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        => NumberArray.Write(writer, value.x, value.y);
}
