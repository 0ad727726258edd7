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
public static partial class AuthoredJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    // For checking the values of a file that has been reported for its unknown members.
    private static readonly JsonSerializerOptions SkippingUnknown = CreateSkippingUnknown();

    private static JsonSerializerOptions CreateSkippingUnknown()
    {
        var o = new JsonSerializerOptions(Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip };
        o.MakeReadOnly();
        return o;
    }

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

    /// <summary>Reads one authored file; its first fault is thrown, with every other one it has.</summary>
    public static T Read<T>(string path) where T : class
    {
        var lint = new DataLint();
        var value = Read<T>(path, lint);
        lint.ThrowIfAny();
        return value!;
    }

    /// <summary>Reads one authored file; null when it cannot be read, with every fault found in it collected.</summary>
    public static T? Read<T>(string path, DataLint lint) where T : class
    {
        string name = Path.GetFileName(path);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lint.Add(new CatalogueException(name, "$", "cannot be read (" + e.Message + ")", e));
            return null;
        }
        return Parse<T>(text, name, lint);
    }

    /// <summary>Reads authored JSON text; <paramref name="file"/> names it in errors.</summary>
    public static T Parse<T>(string text, string file) where T : class
    {
        var lint = new DataLint();
        var value = Parse<T>(text, file, lint);
        lint.ThrowIfAny();
        return value!;
    }

    /// <summary>
    /// Reads authored JSON text; null when it does not fit <typeparamref name="T"/>. The reader stops at
    /// the first fault; the shape check then lists the file's other unknown, missing and mistyped
    /// members after it. A text whose only faults are unknown members is still read without them, so
    /// the checks of its values run in the same pass.
    /// </summary>
    public static T? Parse<T>(string text, string file, DataLint lint) where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null) lint.Report(file, "$", "is empty (null)");
            return value;
        }
        catch (JsonException e)
        {
            var first = new CatalogueException(file, e.Path ?? "$", Describe(e), e);
            lint.Add(first);
            // The walk meets the reader's fault first too; the others follow it.
            var shape = ShapeProblems(text, typeof(T), file);
            int same = shape.FindIndex(o => Overlaps(o.error.JsonPath, first.JsonPath));
            bool onlyUnknown = same >= 0 && shape.TrueForAll(static o => o.unknownMember);
            if (same >= 0) shape.RemoveAt(same);
            foreach (var (other, _) in shape) lint.Add(other);
            if (!onlyUnknown) return null;
            try { return JsonSerializer.Deserialize<T>(text, SkippingUnknown); }
            catch (JsonException) { return null; }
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
