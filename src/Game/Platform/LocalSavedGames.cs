using System.Globalization;
using System.Text.RegularExpressions;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Platform;

/// <summary>
/// The saved games of this computer: "saves/NAME.save" (the bytes) and "saves/NAME.json" (name,
/// description, time) in the data folder, each written through a temporary file and a rename. Only
/// names of the form "File-digits-4 digits" are listed or opened, so no name reaches outside the
/// folder; payloads over 1 MiB are not read. It answers the games-service facade's four saved-game
/// calls the frame after, through the receiver's messages; a save's outcome, which the receiver has
/// no message for, through <see cref="snapshotSaved"/>.
/// </summary>
public sealed partial class LocalSavedGames : IPlatformClass
{
    public const string FolderName = "saves";
    public const int MaxPayloadBytes = 1024 * 1024;
    private const int MaxMetadataBytes = 16 * 1024;

    // Anchored with \A and \z: "$" also matches before a final newline, which would let such a name
    // through to a file of its own.
    private static readonly Regex NamePattern = new(@"\AFile-[0-9]{1,19}-[0-9]{4}\z", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>A save's outcome, the frame after the call: its name and whether both files were written.</summary>
    public static event Action<string, bool>? snapshotSaved;

    static LocalSavedGames() => StaticState.Register(static () =>
    {
        snapshotSaved = null;
        listed = Array.Empty<SnapshotMetadata>();
    });

    public static string folder => Path.Combine(Application.persistentDataPath, FolderName);

    public static bool IsValidName(string? name) => name is not null && NamePattern.IsMatch(name);

    /// <summary>Registers the local saved games under the facade's name unless something answers there already.</summary>
    public static void Register()
    {
        if (!PlatformClasses.Has(PGS.SavedGamesName)) PlatformClasses.Register(PGS.SavedGamesName, new LocalSavedGames());
    }

    public object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "showSnapshotList":
                int max = args.Length > 0 && args[0] is int m ? m : SnapshotListDefaults.Max;
                string title = args.Length > 1 && args[1] is string t ? t : "";
                bool allowAdd = args.Length > 2 && args[2] is true;
                bool allowDelete = args.Length > 3 && args[3] is true;
                showList(max, title, allowAdd, allowDelete);
                return null;
            case "saveSnapshot":
                string name = args.Length > 0 && args[0] is string n ? n : "";
                byte[] bytes = args.Length > 2 && args[2] is byte[] b ? b : Array.Empty<byte>();
                string description = args.Length > 3 && args[3] is string d ? d : "";
                bool written = Write(name, bytes, description);
                Later(() => snapshotSaved?.Invoke(name, written));
                return written;
            case "loadSnapshot":
                string wanted = args.Length > 0 && args[0] is string w ? w : "";
                answerLoad(wanted);
                return null;
            case "deleteSnapshot":
                return args.Length > 0 && args[0] is string del && Delete(del);
            default:
                Debug.Log($"saved games: no call '{method}'; ignored");
                return null;
        }
    }

    private static class SnapshotListDefaults
    {
        public const int Max = 5;
    }

    private void answerLoad(string name)
    {
        var bytes = ReadPayload(name, out string? failure);
        if (bytes is null)
        {
            Later(() => Send("loadSnapshotFailed", failure ?? "unreadable"));
            return;
        }
        var snapshot = new Snapshot { Metadata = ReadMetadata(name) ?? new SnapshotMetadata { Name = name }, Data = bytes };
        string json = Json.Serialize(snapshot);
        Later(() => Send("loadSnapshotSucceeded", json));
    }

    /// <summary>The saved games with both files, newest first.</summary>
    public static List<SnapshotMetadata> List()
    {
        var found = new List<SnapshotMetadata>();
        string dir = folder;
        try
        {
            if (!Directory.Exists(dir)) return found;
            foreach (var path in Directory.EnumerateFiles(dir, "*.json"))
            {
                string name = Path.GetFileNameWithoutExtension(path);
                if (!IsValidName(name) || !File.Exists(Path.Combine(dir, name + ".save"))) continue;
                if (ReadMetadata(name) is { } meta) found.Add(meta);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("saved games: the folder cannot be read: " + e.Message);
        }
        found.Sort(static (a, b) => string.CompareOrdinal(b.LastModifiedTimestamp, a.LastModifiedTimestamp) is var c && c != 0 ? c : string.CompareOrdinal(b.Name, a.Name));
        return found;
    }

    /// <summary>Writes both files of a saved game; false (with a line) when either could not be written.</summary>
    public static bool Write(string name, byte[] bytes, string description)
    {
        if (!IsValidName(name)) { Debug.Log($"saved game not written: {clip(name)}: not a saved game's name"); return false; }
        if (bytes.Length > MaxPayloadBytes) { Debug.Log($"saved game not written: {name}: over {MaxPayloadBytes} bytes"); return false; }
        string dir = folder, save = Path.Combine(dir, name + ".save");
        bool existed = File.Exists(save);
        try
        {
            Directory.CreateDirectory(dir);
            WriteAtomically(save, bytes);
            var meta = new SnapshotMetadata
            {
                Name = name,
                Description = description,
                LastModifiedTimestamp = Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            };
            WriteAtomically(Path.Combine(dir, name + ".json"), System.Text.Encoding.UTF8.GetBytes(Json.Serialize(meta)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"saved game not written: {name}: {e.Message}");
            // Half a saved game is none: the payload written for it goes again.
            if (!existed) TryDelete(save);
            return false;
        }
        Debug.Log("saved game written: " + name);
        return true;
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        string tmp = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + ".tmp");
        try
        {
            using (var f = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>A saved game's bytes, or null with "not_found" or "unreadable".</summary>
    public static byte[]? ReadPayload(string name, out string? failure)
    {
        failure = null;
        if (!IsValidName(name)) { failure = "not_found"; return null; }
        string path = Path.Combine(folder, name + ".save");
        try
        {
            if (!File.Exists(path)) { failure = "not_found"; return null; }
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (f.Length > MaxPayloadBytes) { failure = "unreadable"; return null; }
            var bytes = new byte[f.Length];
            f.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = "unreadable";
            return null;
        }
    }

    private static SnapshotMetadata? ReadMetadata(string name)
    {
        string path = Path.Combine(folder, name + ".json");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxMetadataBytes) return null;
            if (!Json.TryDeserialize(File.ReadAllText(path), out SnapshotMetadata? meta) || meta is null) return null;
            // The file's own name decides which saved game it is.
            meta.Name = name;
            meta.Description ??= "";
            meta.LastModifiedTimestamp ??= "";
            return meta;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes both files of a saved game; false for a name that is none.</summary>
    public static bool Delete(string name)
    {
        if (!IsValidName(name)) return false;
        bool a = TryDelete(Path.Combine(folder, name + ".json"));
        bool b = TryDelete(Path.Combine(folder, name + ".save"));
        return a && b;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string clip(string text) => text.Length > 40 ? text[..40] + "…" : text;

    /// <summary>Hands a message to the receiver, as the platform would.</summary>
    private static void Send(string method, string data)
    {
        var receiver = VossarinManager.instance;
        if (Object.IsAlive(receiver)) VossarinManager.Messages[method](receiver!, data);
    }

    /// <summary>Runs on the next frame, as an answer from outside the game arrives.</summary>
    private static void Later(Action action) => LocalSavedGamesPump.Get().queue(action);
}
