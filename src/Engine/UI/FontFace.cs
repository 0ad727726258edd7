using System.Buffers.Binary;

namespace LaneRush.Engine;

/// <summary>
/// The metrics of one font file, read from its tables (head, hhea, hmtx, cmap) so that text lays out
/// the same headless and in the window: advance of every mapped character, ascender, descender and
/// line gap. A missing or unreadable file gives a stand-in with fixed advances, logged once.
/// </summary>
internal sealed class FontFace
{
    public readonly string Path;
    public readonly bool Loaded;
    public float UnitsPerEm = 1000f;
    public float Ascender = 800f, Descender = -200f, LineGap;
    /// <summary>
    /// Keyed by code point; values are raw font units, divided by UnitsPerEm only when asked for.
    /// </summary>
    private readonly Dictionary<int, ushort> _advances = new();
    private readonly float _fallbackAdvance;
    private readonly bool _isCjkFallback;

    public FontFace(string path, bool cjk)
    {
        Path = path;
        _isCjkFallback = cjk;
        _fallbackAdvance = cjk ? 1000f : 560f;
        try
        {
            if (File.Exists(path))
            {
                Read(File.ReadAllBytes(path));
                // Reached only when Read returns, so a file that throws halfway still counts as
                // not loaded.
                Loaded = true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or InvalidDataException)
        {
            // A truncated file makes a slice throw ArgumentOutOfRangeException, which is an
            // ArgumentException and lands here; characters mapped before the throw are dropped.
            _advances.Clear();
        }
    }

    /// <summary>True when the face draws this character (the stand-in claims Latin or CJK by range).</summary>
    public bool HasGlyph(int cp)
    {
        if (Loaded) return _advances.ContainsKey(cp);
        return _isCjkFallback ? cp >= 0x2E80 : cp < 0x2E80;
    }

    /// <summary>Advance width in em.</summary>
    public float AdvanceEm(int cp)
    {
        // With 2048 units per em, an advance of 1024 gives 0.5, the same width an unmapped
        // character gets.
        if (Loaded) return _advances.TryGetValue(cp, out var a) ? a / UnitsPerEm : 0.5f;
        return _fallbackAdvance / 1000f;
    }

    public float AscenderEm => Ascender / UnitsPerEm;
    public float DescenderEm => Descender / UnitsPerEm;
    /// <summary>
    /// Descender is negative below the baseline, so subtracting it adds height: the defaults give
    /// (800 + 200 + 0) / 1000 = 1.
    /// </summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / UnitsPerEm;

    private void Read(byte[] data)
    {
        var d = data.AsSpan();
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, so the third starts at
            // byte 44.
            int rec = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 8)..]);
            switch (tag)
            {
                case "head": head = off; break;
                case "hhea": hhea = off; break;
                case "hmtx": hmtx = off; break;
                case "cmap": cmap = off; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("font tables missing");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(d[(head + 18)..]);
        Ascender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea + 4)..]);
        Descender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea + 6)..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(d[(hhea + 8)..]);
        int numberOfHMetrics = BinaryPrimitives.ReadUInt16BigEndian(d[(hhea + 34)..]);

        // Glyphs past the last metric share its advance: with 3 metrics, glyph 10 reads entry 2.
        // It slices data again because a local function cannot capture the span.
        ushort AdvanceOf(int glyph)
        {
            int idx = Math.Min(glyph, numberOfHMetrics - 1);
            return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + idx * 4));
        }

        int nSub = BinaryPrimitives.ReadUInt16BigEndian(d[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < nSub; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(d[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(d[(rec + 2)..]);
            int off = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(d[off..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 beats format 4 in whichever order they appear, since only it reaches code
            // points above 0xFFFF.
            if (format == 12 && bestFormat != 12) { best = off; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = off; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException("no unicode cmap");
        if (bestFormat == 12)
        {
            int nGroups = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(best + 12)..]);
            for (int g = 0; g < nGroups; g++)
            {
                int rec = best + 16 + g * 12;
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(d[rec..]);
                int end = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 4)..]);
                int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 8)..]);
                // Skips an implausibly wide group, which would otherwise flood the map.
                if (end - start > 0x30000) continue;
                for (int cp = start; cp <= end; cp++) _advances[cp] = AdvanceOf(glyph + cp - start);
            }
        }
        else
        {
            int segX2 = BinaryPrimitives.ReadUInt16BigEndian(d[(best + 6)..]);
            // Four parallel arrays, each segX2 bytes long; the extra 2 steps over a padding word
            // after the end codes.
            int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
            for (int s = 0; s < segX2 / 2; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + s * 2)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + s * 2)..]);
                short delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + s * 2)..]);
                int rangeOffAt = ranges + s * 2;
                int rangeOff = BinaryPrimitives.ReadUInt16BigEndian(d[rangeOffAt..]);
                // 0xFFFF only closes the segment list, so it is not mapped.
                for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
                {
                    int glyph;
                    // The sum wraps at 16 bits: 0x41 with delta -29 gives glyph 36.
                    if (rangeOff == 0) glyph = (cp + delta) & 0xFFFF;
                    else
                    {
                        // The offset counts from the position of its own entry, not from the
                        // array's start.
                        int at = rangeOffAt + rangeOff + (cp - start) * 2;
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(d[at..]);
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    // Glyph 0 means missing; leaving it out lets HasGlyph answer false, so Font
                    // can try the CJK face.
                    if (glyph != 0) _advances[cp] = AdvanceOf(glyph);
                }
            }
        }
    }
}
