using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace LaneRush.Game.Data;

/// <summary>
/// Strict reading of authored data: every public field must be present unless marked
/// <see cref="AuthoredOptionalAttribute"/>; properties and fields marked <see cref="NotAuthoredAttribute"/>
/// may not appear, and an unknown member is an error. Colours are "#RRGGBB[AA]" texts, vectors are
/// number arrays, enumerations are value names. Every failure names the file and the JSON path.
/// </summary>
public static class AuthoredJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions(Json.Strict)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireAuthoredMembers } },
        };
        o.Converters.Add(new ColorJsonConverter());
        o.Converters.Add(new Color32JsonConverter());
        o.Converters.Add(new Vector2JsonConverter());
        o.Converters.Add(new Vector3JsonConverter());
        o.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        o.MakeReadOnly();
        return o;
    }

    private static void RequireAuthoredMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            var member = p.AttributeProvider as MemberInfo;
            bool notAuthored = member?.GetCustomAttribute<NotAuthoredAttribute>() is not null;
            // Authored values are fields; properties are computed or read through the player store.
            if (member is not FieldInfo || p.Set is null || notAuthored)
            {
                info.Properties.RemoveAt(i);
                continue;
            }
            p.IsRequired = member?.GetCustomAttribute<AuthoredOptionalAttribute>() is null;
        }
    }

    /// <summary>Reads one authored file.</summary>
    public static T Read<T>(string path) where T : class
    {
        string name = Path.GetFileName(path);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CatalogueException(name, "$", "cannot be read (" + e.Message + ")", e);
        }
        return Parse<T>(text, name);
    }

    /// <summary>Reads authored JSON text; <paramref name="file"/> names it in errors.</summary>
    public static T Parse<T>(string text, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new CatalogueException(file, "$", "is empty (null)");
        }
        catch (JsonException e)
        {
            throw new CatalogueException(file, e.Path ?? "$", Describe(e), e);
        }
    }

    private static string Describe(JsonException e)
    {
        string m = e.Message;
        // The serializer appends its own path and position; ours is already in front.
        int cut = m.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? m[..cut] : m;
    }
}
