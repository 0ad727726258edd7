using System.Security.Cryptography;

namespace LaneRush.Engine.Tests.Storage;

/// <summary>The store's managed digests and cipher give, byte for byte, what the system's cryptography
/// gives, so every save written before reads the same and every one written now reads with it.</summary>
public sealed class DigestTests
{
    /// <summary>Bytes that look random and are the same every run.</summary>
    private static byte[] Bytes(int length, int salt)
    {
        var b = new byte[length];
        uint x = 2166136261u ^ (uint)(length * 7919 + salt);
        for (int i = 0; i < length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            b[i] = (byte)x;
        }
        return b;
    }

    // Lengths around every block edge the padding has (55/56/64 for the digests, 16 for the cipher).
    public static TheoryData<int> Lengths => new() { 0, 1, 3, 15, 16, 17, 31, 32, 33, 55, 56, 57, 63, 64, 65, 100, 119, 120, 127, 128, 129, 1000 };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_digests_equal_the_system_ones(int length)
    {
        var data = Bytes(length, 1);
        Assert.Equal(SHA256.HashData(data), Digests.Sha256(data));
        Assert.Equal(MD5.HashData(data), Digests.Md5(data));
        // Keys shorter than a block, a whole block, and longer (those are hashed first).
        foreach (int keyLength in new[] { 0, 20, 32, 64, 65, 200 })
        {
            var key = Bytes(keyLength, 2);
            Assert.Equal(HMACSHA256.HashData(key, data), Digests.HmacSha256(key, data));
        }
    }

    [Fact]
    public void The_digests_of_known_texts_are_the_published_ones()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Digests.Sha256("abc"u8)));
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Convert.ToHexStringLower(Digests.Sha256(""u8)));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Convert.ToHexStringLower(Digests.Md5("abc"u8)));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Convert.ToHexStringLower(Digests.Md5(""u8)));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_cipher_equals_the_system_one_both_ways(int length)
    {
        var key = Bytes(32, length + 3);
        var iv = Bytes(16, length + 4);
        var plain = Bytes(length, 5);
        using var aes = Aes.Create();
        aes.Key = key;
        var system = aes.EncryptCbc(plain, iv);
        Assert.Equal(system, Aes256Cbc.Encrypt(key, iv, plain));
        Assert.Equal(plain, Aes256Cbc.Decrypt(key, iv, system));
    }

    [Fact]
    public void A_text_under_another_key_or_cut_or_edited_does_not_decipher_where_the_system_refuses_it()
    {
        var key = Bytes(32, 10);
        var iv = Bytes(16, 11);
        var cipher = Aes256Cbc.Encrypt(key, iv, "s28000"u8);
        using var aes = Aes.Create();
        bool SystemReads(byte[] k, byte[] c)
        {
            aes.Key = k;
            try
            {
                aes.DecryptCbc(c, iv);
                return true;
            }
            catch (CryptographicException)
            {
                return false;
            }
        }

        // Cut to no whole block, or to nothing: never read.
        Assert.Null(Aes256Cbc.Decrypt(key, iv, cipher.AsSpan(0, 15)));
        Assert.Null(Aes256Cbc.Decrypt(key, iv, ReadOnlySpan<byte>.Empty));
        // Other keys and edited last bytes: read exactly when the system reads them, and as it reads them.
        for (int trial = 0; trial < 200; trial++)
        {
            var k = trial % 2 == 0 ? Bytes(32, 100 + trial) : key;
            var c = (byte[])cipher.Clone();
            if (trial % 2 == 1) c[trial % c.Length] ^= (byte)(1 + trial);
            var ours = Aes256Cbc.Decrypt(k, iv, c);
            Assert.Equal(SystemReads(k, c), ours is not null);
            if (ours is not null)
            {
                aes.Key = k;
                Assert.Equal(aes.DecryptCbc(c, iv), ours);
            }
        }
    }
}
