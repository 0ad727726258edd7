namespace LaneRush.Engine.Raylib;

/// <summary>
/// Checks a PNG the window wrote. Raylib's export answers "written" when the data went nowhere (a
/// full disk takes the file's creation but none of its bytes), so the file is read back: it must
/// start with the PNG signature and end with the image's end chunk.
/// </summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // The end chunk: no data, its type, and the checksum of that type.
    private static readonly byte[] End = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    /// <summary>Why the file at <paramref name="path"/> is not a whole PNG, or null when it is.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var file = new FileInfo(path);
            // A link's own size is that of the name it holds: what counts is the file it leads to.
            if (file.LinkTarget is not null) file = file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file;
            if (!file.Exists) return "no file was written";
            long length = file.Length;
            if (length == 0) return "nothing was written (is the disk full?)";
            if (length < Signature.Length + End.Length) return $"only {length} bytes were written (is the disk full?)";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Span<byte> head = stackalloc byte[8];
            Span<byte> tail = stackalloc byte[12];
            stream.ReadExactly(head);
            stream.Seek(-End.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            if (!head.SequenceEqual(Signature)) return "what was written is not a PNG";
            if (!tail.SequenceEqual(End)) return $"the picture was cut off after {length} bytes (is the disk full?)";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "it cannot be read back (" + e.Message + ")";
        }
    }

    /// <summary>Removes what a failed write left at <paramref name="path"/> (an empty or cut-off file),
    /// so no broken picture stays behind; a link (to a file or a device) is left alone.</summary>
    public static void RemoveBroken(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.LinkTarget is not null || (file.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0) return;
            file.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
