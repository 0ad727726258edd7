using System.Runtime.InteropServices;

namespace LaneRush.Engine;

/// <summary>
/// Tells a regular file from a pipe, a device or a socket before anything opens it: opening a pipe
/// waits for a writer, and a device such as /dev/zero never ends. Symbolic links are followed.
/// </summary>
internal static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>True when the path names a regular file (through any links). Where the kind cannot
    /// be learnt, an entry that is not a folder counts as a file.</summary>
    public static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (TryLinuxMode(path, out int mode)) return (mode & TypeMask) == RegularFile;
                return false;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // An old C library without statx: fall through to what .NET can tell.
            }
        }
        var attributes = File.GetAttributes(path);
        return (attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    private static unsafe bool TryLinuxMode(string path, out int mode)
    {
        // struct statx is the same on every Linux architecture; stx_mask is at 0, stx_mode (16 bits) at 28.
        byte* buffer = stackalloc byte[256];
        mode = 0;
        if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return false;
        if ((*(uint*)buffer & StatxType) == 0) return false;
        mode = *(ushort*)(buffer + 28);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
