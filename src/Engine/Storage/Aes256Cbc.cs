namespace LaneRush.Engine;

/// <summary>
/// AES-256 in CBC mode with PKCS #7 padding, worked out in managed code and equal, byte for byte, to the
/// system's <c>Aes.EncryptCbc</c>/<c>DecryptCbc</c>: the store's values are a few short texts, and the
/// system's version loads the platform's cryptography library (about 6 MB resident on Linux) for them.
/// </summary>
public static class Aes256Cbc
{
    private static readonly byte[] SBox = new byte[256], InvSBox = new byte[256];

    static Aes256Cbc()
    {
        // The S-box from the field's inverse and the affine map, walking the field by generators 3 and 1/3.
        byte p = 1, q = 1;
        do
        {
            p = (byte)(p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1B : 0));
            q ^= (byte)(q << 1);
            q ^= (byte)(q << 2);
            q ^= (byte)(q << 4);
            if ((q & 0x80) != 0) q ^= 0x09;
            byte x = (byte)(q ^ Rot(q, 1) ^ Rot(q, 2) ^ Rot(q, 3) ^ Rot(q, 4));
            SBox[p] = (byte)(x ^ 0x63);
        } while (p != 1);
        SBox[0] = 0x63;
        for (int i = 0; i < 256; i++) InvSBox[SBox[i]] = (byte)i;
    }

    private static byte Rot(byte b, int n) => (byte)((b << n) | (b >> (8 - n)));

    private static byte XTime(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1B : 0));

    private static byte Mul(byte a, byte b)
    {
        byte r = 0;
        while (b != 0)
        {
            if ((b & 1) != 0) r ^= a;
            a = XTime(a);
            b >>= 1;
        }
        return r;
    }

    private const int Rounds = 14;

    /// <summary>The 15 round keys of a 32-byte key, 16 bytes each.</summary>
    private static byte[] Expand(ReadOnlySpan<byte> key)
    {
        if (key.Length != 32) throw new ArgumentException("an AES-256 key has 32 bytes", nameof(key));
        var w = new byte[16 * (Rounds + 1)];
        key.CopyTo(w);
        byte rcon = 1;
        Span<byte> t = stackalloc byte[4];
        for (int i = 8; i < 4 * (Rounds + 1); i++)
        {
            w.AsSpan((i - 1) * 4, 4).CopyTo(t);
            if (i % 8 == 0)
            {
                byte first = t[0];
                t[0] = (byte)(SBox[t[1]] ^ rcon);
                t[1] = SBox[t[2]];
                t[2] = SBox[t[3]];
                t[3] = SBox[first];
                rcon = XTime(rcon);
            }
            else if (i % 8 == 4)
            {
                for (int j = 0; j < 4; j++) t[j] = SBox[t[j]];
            }
            for (int j = 0; j < 4; j++) w[i * 4 + j] = (byte)(w[(i - 8) * 4 + j] ^ t[j]);
        }
        return w;
    }

    private static void EncryptBlock(byte[] w, Span<byte> s)
    {
        Span<byte> t = stackalloc byte[16];
        AddRoundKey(s, w, 0);
        for (int round = 1; round <= Rounds; round++)
        {
            // Sub bytes and shift rows: row r moves r columns left (the state is column after column).
            for (int c = 0; c < 4; c++)
                for (int r = 0; r < 4; r++)
                    t[r + 4 * c] = SBox[s[r + 4 * ((c + r) % 4)]];
            if (round < Rounds)
                for (int c = 0; c < 4; c++)
                {
                    byte a0 = t[4 * c], a1 = t[4 * c + 1], a2 = t[4 * c + 2], a3 = t[4 * c + 3];
                    byte all = (byte)(a0 ^ a1 ^ a2 ^ a3);
                    t[4 * c] ^= (byte)(all ^ XTime((byte)(a0 ^ a1)));
                    t[4 * c + 1] ^= (byte)(all ^ XTime((byte)(a1 ^ a2)));
                    t[4 * c + 2] ^= (byte)(all ^ XTime((byte)(a2 ^ a3)));
                    t[4 * c + 3] ^= (byte)(all ^ XTime((byte)(a3 ^ a0)));
                }
            t.CopyTo(s);
            AddRoundKey(s, w, round);
        }
    }

    private static void DecryptBlock(byte[] w, Span<byte> s)
    {
        Span<byte> t = stackalloc byte[16];
        AddRoundKey(s, w, Rounds);
        for (int round = Rounds - 1; round >= 0; round--)
        {
            // Inverse shift rows and sub bytes: row r moves r columns right.
            for (int c = 0; c < 4; c++)
                for (int r = 0; r < 4; r++)
                    t[r + 4 * ((c + r) % 4)] = InvSBox[s[r + 4 * c]];
            t.CopyTo(s);
            AddRoundKey(s, w, round);
            if (round > 0)
                for (int c = 0; c < 4; c++)
                {
                    byte a0 = s[4 * c], a1 = s[4 * c + 1], a2 = s[4 * c + 2], a3 = s[4 * c + 3];
                    s[4 * c] = (byte)(Mul(a0, 14) ^ Mul(a1, 11) ^ Mul(a2, 13) ^ Mul(a3, 9));
                    s[4 * c + 1] = (byte)(Mul(a0, 9) ^ Mul(a1, 14) ^ Mul(a2, 11) ^ Mul(a3, 13));
                    s[4 * c + 2] = (byte)(Mul(a0, 13) ^ Mul(a1, 9) ^ Mul(a2, 14) ^ Mul(a3, 11));
                    s[4 * c + 3] = (byte)(Mul(a0, 11) ^ Mul(a1, 13) ^ Mul(a2, 9) ^ Mul(a3, 14));
                }
        }
    }

    private static void AddRoundKey(Span<byte> s, byte[] w, int round)
    {
        for (int i = 0; i < 16; i++) s[i] ^= w[round * 16 + i];
    }

    /// <summary>The plain bytes enciphered under the 32-byte key from the 16-byte starting vector,
    /// padded to whole blocks.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> plain)
    {
        if (iv.Length != 16) throw new ArgumentException("the starting vector has 16 bytes", nameof(iv));
        var w = Expand(key);
        int pad = 16 - plain.Length % 16;
        var output = new byte[plain.Length + pad];
        plain.CopyTo(output);
        output.AsSpan(plain.Length).Fill((byte)pad);
        Span<byte> chain = stackalloc byte[16];
        iv.CopyTo(chain);
        for (int at = 0; at < output.Length; at += 16)
        {
            var block = output.AsSpan(at, 16);
            for (int i = 0; i < 16; i++) block[i] ^= chain[i];
            EncryptBlock(w, block);
            block.CopyTo(chain);
        }
        return output;
    }

    /// <summary>The plain bytes of a text enciphered by <see cref="Encrypt"/>; null when it is not whole
    /// blocks or its padding does not check (another key, or edited).</summary>
    public static byte[]? Decrypt(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> cipher)
    {
        if (iv.Length != 16) throw new ArgumentException("the starting vector has 16 bytes", nameof(iv));
        if (cipher.Length == 0 || cipher.Length % 16 != 0) return null;
        var w = Expand(key);
        var output = cipher.ToArray();
        Span<byte> chain = stackalloc byte[16], next = stackalloc byte[16];
        iv.CopyTo(chain);
        for (int at = 0; at < output.Length; at += 16)
        {
            var block = output.AsSpan(at, 16);
            block.CopyTo(next);
            DecryptBlock(w, block);
            for (int i = 0; i < 16; i++) block[i] ^= chain[i];
            next.CopyTo(chain);
        }
        int pad = output[^1];
        if (pad is < 1 or > 16) return null;
        for (int i = output.Length - pad; i < output.Length; i++)
            if (output[i] != pad) return null;
        return output[..^pad];
    }
}
