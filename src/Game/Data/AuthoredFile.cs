/*
 * Loads a JSON file from the data folder beside the program into a requested type, rethrowing
 * parse and I/O errors as InvalidDataException prefixed with the file name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneRush.Game.Data;

/// <summary>Strict reading of an authored JSON file: an unknown or missing field is an error naming the file.</summary>
internal static class AuthoredFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "data", file);

    public static T Read<T>(string file)
    {
        string path = PathOf(file);
        try
        {
            // Null comes from the JSON literal null; zero-length text throws JsonException
            // instead. InvalidDataException is not an IOException, so neither catch wraps this one
            // again.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{file}: the file is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
        catch (IOException e)
        {
            // A missing file or folder also lands here.
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }
}
