/*
 * Converts between JSON arrays and float arrays, strict on reading: a wrong length, a non-number
 * or a non-finite value throws the same JsonException.
 */
using System.Text.Json;

namespace LaneRush.Game.Data;

/// <summary>Fixed-length arrays of finite numbers, the form of vectors in authored files.</summary>
internal static class NumberArray
{
    /// <summary>
    /// The reader must stand on the opening bracket and is left on the closing one.
    /// </summary>
    public static float[] Read(ref Utf8JsonReader reader, int count)
    {
        string expected = $"expected an array of {count} numbers";
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(expected);
        var values = new float[count];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing n here rejects a surplus element before it is written past the end of
            // values.
            if (reader.TokenType != JsonTokenType.Number || n >= count) throw new JsonException(expected);
            float f = reader.GetSingle();
            // A number too large for a float can be read as infinity instead of failing.
            if (!float.IsFinite(f)) throw new JsonException(expected);
            values[n++] = f;
        }
        if (n != count) throw new JsonException(expected);
        return values;
    }

    public static void Write(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (float v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
