/*
 * Converts a Vector3 to and from a JSON array through NumberArray, asking for three numbers; Read
 * and Write must keep the same order, x, y, z.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Data;

/// <summary>A 3-vector as [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArray.Read(ref reader, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        => NumberArray.Write(writer, value.x, value.y, value.z);
}
