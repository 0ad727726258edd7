using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The symbols of the loaded raylib library, read from its ELF file. Raylib links its window library
/// (GLFW) and its OpenGL loader in and exports only its own API, yet two things the window needs are
/// not in that API: the loader's entry-point slots (<see cref="GlEntryPoints"/>) and GLFW's own
/// functions (<see cref="Glfw"/>). The dynamic symbol table names the slots; the full symbol table,
/// which the shipped library keeps, names GLFW's functions. Addresses are taken relative to an
/// exported function whose address the loader gives, and checked against a second one, so a table
/// that does not match the loaded code gives nothing rather than a wrong address.
/// <para>Linux only (the other systems' libraries are not ELF); elsewhere, and for a stripped library,
/// every lookup answers "not found" and the callers keep raylib's plain behaviour.</para>
/// </summary>
internal static unsafe partial class RaylibNative
{
    private const uint SymbolTable = 2, DynamicSymbolTable = 11;
    private const byte ObjectSymbol = 1, FunctionSymbol = 2;

    private static readonly Lazy<Symbols?> Loaded = new(Read);

    /// <summary>The address of each exported data symbol whose name starts with <paramref name="prefix"/>.</summary>
    public static IReadOnlyList<nint> ExportedData(string prefix)
    {
        if (Loaded.Value is not { } s) return [];
        var list = new List<nint>();
        foreach (var (name, value) in s.ExportedObjects)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) list.Add(s.Base + (nint)value);
        return list;
    }

    /// <summary>The address of a function of the library, exported or not; 0 when it is not known.</summary>
    public static nint Function(string name)
        => Loaded.Value is { } s && s.Functions.TryGetValue(name, out ulong value) ? s.Base + (nint)value : 0;

    private sealed record Symbols(nint Base, List<(string name, ulong value)> ExportedObjects, Dictionary<string, ulong> Functions);

    private static Symbols? Read()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(global::Raylib_cs.Raylib).Assembly, null, out var lib)
                || !NativeLibrary.TryGetExport(lib, "InitWindow", out var initWindow)
                || !NativeLibrary.TryGetExport(lib, "CloseWindow", out var closeWindow))
                return null;
            Dl_info info;
            if (dladdr(initWindow, &info) == 0 || info.dli_fname is null) return null;
            string? path = Marshal.PtrToStringUTF8((nint)info.dli_fname);
            if (path is null || !File.Exists(path)) return null;

            var file = File.ReadAllBytes(path);
            var objects = new List<(string, ulong)>();
            var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
            if (!ReadTables(file, objects, functions)) return null;
            if (!functions.TryGetValue("InitWindow", out ulong init) || !functions.TryGetValue("CloseWindow", out ulong close)) return null;
            nint bias = initWindow - (nint)init;
            return bias == closeWindow - (nint)close ? new Symbols(bias, objects, functions) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the exported data symbols and every function symbol of a 64-bit little-endian ELF file.</summary>
    private static bool ReadTables(byte[] f, List<(string, ulong)> exportedObjects, Dictionary<string, ulong> functions)
    {
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1) return false;
        var span = f.AsSpan();
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > f.Length) return false;
        for (int i = 0; i < sectionCount; i++)
        {
            var header = span.Slice((int)(sectionsAt + (long)i * sectionSize), 64);
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type is not (SymbolTable or DynamicSymbolTable)) continue;
            long at = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            long entry = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (entry < 24 || at < 0 || at + size > f.Length || link >= sectionCount) return false;
            var names = span.Slice((int)(sectionsAt + (long)link * sectionSize), 64);
            long namesAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]);
            long namesSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(names[0x20..]);
            if (namesAt < 0 || namesAt + namesSize > f.Length) return false;
            var text = span.Slice((int)namesAt, (int)namesSize);
            for (long s = at; s + 24 <= at + size; s += entry)
            {
                var sym = span.Slice((int)s, 24);
                byte kind = (byte)(sym[4] & 0xF);
                ushort section = BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (section == 0 || value == 0 || kind is not (ObjectSymbol or FunctionSymbol)) continue;
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= text.Length) continue;
                var nameBytes = text[(int)nameAt..];
                int end = nameBytes.IndexOf((byte)0);
                if (end <= 0) continue;
                string name = System.Text.Encoding.UTF8.GetString(nameBytes[..end]);
                if (kind == FunctionSymbol) functions.TryAdd(name, value);
                else if (type == DynamicSymbolTable) exportedObjects.Add((name, value));
            }
        }
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Dl_info
    {
        public byte* dli_fname;
        public void* dli_fbase;
        public byte* dli_sname;
        public void* dli_saddr;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int dladdr(nint address, Dl_info* info);
}
