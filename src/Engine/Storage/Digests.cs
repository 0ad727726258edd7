/*
 * Turns a byte span into a fixed-size digest in one call, with no object to feed piece by piece.
 * Sha256 and Md5 both walk the 64-byte blocks that Padded prepares, mix each into a running state
 * of 32-bit words, and write that state out as bytes at the end. HmacSha256 is two nested Sha256
 * calls over a masked key. The constant tables are the only shared data and nothing writes to them
 * after type initialisation, so concurrent calls do not disturb each other.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace LaneRush.Engine;

/// <summary>
/// SHA-256, HMAC-SHA-256 and MD5 worked out in managed code, bit for bit what the system's cryptography
/// gives. The store hashes its key names and the game its identity with them at every start; the
/// system's versions load the platform's cryptography library (OpenSSL on Linux, about 6 MB of resident
/// memory) for a few short texts.
/// </summary>
public static class Digests
{
    private static readonly uint[] K256 =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>The SHA-256 digest (32 bytes) of the data.</summary>
    public static byte[] Sha256(ReadOnlySpan<byte> data)
    {
        Span<uint> h = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        Span<uint> w = stackalloc uint[64];
        // The state h carries over from block to block, so their order matters; empty data still
        // yields one block, made of padding alone.
        foreach (var block in Padded(data, bigEndianLength: true))
        {
            for (int i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(block.AsSpan(i * 4));
            for (int i = 16; i < 64; i++)
            {
                uint s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
                uint s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
                w[i] = w[i - 16] + s0 + w[i - 7] + s1;
            }
            uint a = h[0], b = h[1], c = h[2], d = h[3], e = h[4], f = h[5], g = h[6], k = h[7];
            for (int i = 0; i < 64; i++)
            {
                // The eighth working word is k because h already names the state. The sums rely on
                // uint arithmetic wrapping modulo 2^32, so they must not run in a checked context.
                uint t1 = k + (BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25)) + ((e & f) ^ (~e & g)) + K256[i] + w[i];
                uint t2 = (BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22)) + ((a & b) ^ (a & c) ^ (b & c));
                // Shifts from the last word to the first, so each takes its neighbour's old value;
                // e must read d before d is replaced.
                k = g; g = f; f = e; e = d + t1; d = c; c = b; b = a; a = t1 + t2;
            }
            h[0] += a; h[1] += b; h[2] += c; h[3] += d; h[4] += e; h[5] += f; h[6] += g; h[7] += k;
        }
        var digest = new byte[32];
        for (int i = 0; i < 8; i++) BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * 4), h[i]);
        return digest;
    }

    /// <summary>The HMAC-SHA-256 (32 bytes) of the data under the key.</summary>
    public static byte[] HmacSha256(ReadOnlySpan<byte> key, ReadOnlySpan<byte> data)
    {
        // A key over 64 bytes is replaced by its 32-byte digest; a shorter one keeps the new
        // array's zeros behind it, so a 20-byte key is followed by 44 zeros.
        var block = new byte[64];
        (key.Length > 64 ? Sha256(key) : key).CopyTo(block);
        var inner = new byte[64 + data.Length];
        var outer = new byte[64 + 32];
        for (int i = 0; i < 64; i++)
        {
            inner[i] = (byte)(block[i] ^ 0x36);
            outer[i] = (byte)(block[i] ^ 0x5c);
        }
        data.CopyTo(inner.AsSpan(64));
        Sha256(inner).CopyTo(outer, 64);
        return Sha256(outer);
    }

    private static readonly uint[] KMd5 = MakeMd5Table();
    private static readonly int[] SMd5 =
    [
        7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
        5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
        4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
        6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
    ];

    private static uint[] MakeMd5Table()
    {
        var t = new uint[64];
        // The sine takes radians: i = 0 gives sin(1), about 0.84147, times 2^32, which is
        // 0xd76aa478. Its absolute value stays below 1 here, so the product fits a uint.
        for (int i = 0; i < 64; i++) t[i] = (uint)(long)Math.Floor(Math.Abs(Math.Sin(i + 1)) * 4294967296.0);
        return t;
    }

    /// <summary>The MD5 digest (16 bytes) of the data.</summary>
    public static byte[] Md5(ReadOnlySpan<byte> data)
    {
        uint h0 = 0x67452301, h1 = 0xefcdab89, h2 = 0x98badcfe, h3 = 0x10325476;
        Span<uint> m = stackalloc uint[16];
        foreach (var block in Padded(data, bigEndianLength: false))
        {
            for (int i = 0; i < 16; i++) m[i] = BinaryPrimitives.ReadUInt32LittleEndian(block.AsSpan(i * 4));
            uint a = h0, b = h1, c = h2, d = h3;
            for (int i = 0; i < 64; i++)
            {
                // Each run of 16 steps reads all 16 message words once, in its own order: i = 16,
                // 17, 18 give g = 1, 6, 11, and i = 48, 49 give 0, 7.
                uint f;
                int g;
                if (i < 16) { f = (b & c) | (~b & d); g = i; }
                else if (i < 32) { f = (d & b) | (~d & c); g = (5 * i + 1) % 16; }
                else if (i < 48) { f = b ^ c ^ d; g = (3 * i + 5) % 16; }
                else { f = c ^ (b | ~d); g = 7 * i % 16; }
                uint next = b + BitOperations.RotateLeft(a + f + KMd5[i] + m[g], SMd5[i]);
                a = d; d = c; c = b; b = next;
            }
            h0 += a; h1 += b; h2 += c; h3 += d;
        }
        var digest = new byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(0), h0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), h1);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), h2);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), h3);
        return digest;
    }

    /// <summary>The data's 64-byte blocks after the padding both digests share: a one bit, zeros, and
    /// the length in bits in the last eight bytes (big-endian for SHA-256, little-endian for MD5).</summary>
    private static IEnumerable<byte[]> Padded(ReadOnlySpan<byte> data, bool bigEndianLength)
    {
        // Rounds up to whole blocks after adding 9 bytes, one for the 0x80 marker and eight for
        // the length: 55 bytes of data still fit in 64, while 56 need 128.
        int total = (data.Length + 9 + 63) / 64 * 64;
        var all = new byte[total];
        data.CopyTo(all);
        all[data.Length] = 0x80;
        // Widened before multiplying, since an int product would overflow from 2^28 bytes on.
        ulong bits = (ulong)data.Length * 8;
        if (bigEndianLength) BinaryPrimitives.WriteUInt64BigEndian(all.AsSpan(total - 8), bits);
        else BinaryPrimitives.WriteUInt64LittleEndian(all.AsSpan(total - 8), bits);
        return Blocks(all);
    }

    /// <summary>
    /// Kept apart from Padded because an iterator cannot take a span parameter. The same array is
    /// yielded each time and overwritten for the next block, so a caller must finish with one block
    /// before moving on and must not collect them.
    /// </summary>
    private static IEnumerable<byte[]> Blocks(byte[] all)
    {
        var block = new byte[64];
        for (int at = 0; at < all.Length; at += 64)
        {
            Array.Copy(all, at, block, 0, 64);
            yield return block;
        }
    }
}
