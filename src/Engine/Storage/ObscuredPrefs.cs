using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LaneRush.Engine;

/// <summary>
/// An enciphered key-value store kept inside <see cref="PlayerPrefs"/>: key names are replaced by a
/// keyed hash and values are AES-encrypted with a type tag, so neither is readable in the file.
/// The key comes from a setting (<see cref="EngineOptions.ObscuredKey"/>), never from a stored entry.
/// A value that does not decrypt, or was stored as another type, reads as the default; one that
/// does not decrypt is logged once, with its key.
/// </summary>
public static class ObscuredPrefs
{
    private static ObscuredCipher C => EngineContext.Current.Cipher;

    public static void SetInt(string key, int value) => Put(key, 'i', value.ToString(CultureInfo.InvariantCulture));
    public static int GetInt(string key, int defaultValue = 0)
        => Get(key, 'i') is { } s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public static void SetFloat(string key, float value) => Put(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));
    public static float GetFloat(string key, float defaultValue = 0f)
        => Get(key, 'f') is { } s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    public static void SetString(string key, string value) => Put(key, 's', value ?? "");
    public static string GetString(string key, string defaultValue = "") => Get(key, 's') ?? defaultValue;

    public static void SetBool(string key, bool value) => Put(key, 'b', value ? "1" : "0");
    public static bool GetBool(string key, bool defaultValue = false) => Get(key, 'b') is { } s ? s == "1" : defaultValue;

    public static bool HasKey(string key) => PlayerPrefs.HasKey(C.StoredKey(key));
    public static void DeleteKey(string key) => PlayerPrefs.DeleteKey(C.StoredKey(key));

    /// <summary>Reads a list kept as one JSON array text; absent, empty or unreadable reads as empty.</summary>
    public static List<T> GetList<T>(string key)
    {
        string text = GetString(key, "");
        if (string.IsNullOrWhiteSpace(text)) return new List<T>();
        return Json.TryDeserialize<List<T>>(text, out var list) && list is not null ? list : new List<T>();
    }

    /// <summary>Appends one item to a list kept as one JSON array text.</summary>
    public static void AppendToList<T>(string key, T item)
    {
        var list = GetList<T>(key);
        list.Add(item);
        SetString(key, Json.Serialize(list));
    }

    /// <summary>Replaces a whole list.</summary>
    public static void SetList<T>(string key, List<T> list) => SetString(key, Json.Serialize(list));

    private static void Put(string key, char type, string text)
    {
        var c = C;
        string stored = c.StoredKey(key);
        // Equal values are not re-enciphered, so a per-frame write of the same value costs no file write.
        if (c.TryReadCached(stored, out var cached) && cached.type == type && cached.text == text) return;
        PlayerPrefs.SetString(stored, c.Encrypt(type, text));
        c.Remember(stored, type, text);
    }

    private static string? Get(string key, char type)
    {
        var c = C;
        string stored = c.StoredKey(key);
        string raw = PlayerPrefs.GetString(stored, "");
        if (raw.Length == 0) return null;
        if (c.TryReadCached(stored, out var cached) && cached.raw == raw) return cached.type == type ? cached.text : null;
        if (!c.TryDecrypt(raw, out char t, out string text))
        {
            if (c.FirstFailure(stored, raw)) Debug.LogWarning($"Obscured entry '{key}' could not be deciphered (edited or written with another key); it reads as the default");
            return null;
        }
        c.Remember(stored, t, text, raw);
        return t == type ? text : null;
    }
}

/// <summary>The cipher of one context, with a cache of decrypted entries.</summary>
internal sealed class ObscuredCipher
{
    private readonly byte[] _key;
    private readonly byte[] _hashKey;
    private readonly Dictionary<string, string> _storedKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (char type, string text, string raw)> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    public ObscuredCipher(string setting)
    {
        var material = SHA256.HashData(Encoding.UTF8.GetBytes(setting));
        _key = material;
        _hashKey = SHA256.HashData(Encoding.UTF8.GetBytes("names:" + setting));
    }

    public string StoredKey(string key)
    {
        if (_storedKeys.TryGetValue(key, out var s)) return s;
        var mac = HMACSHA256.HashData(_hashKey, Encoding.UTF8.GetBytes(key));
        s = "~o~" + Convert.ToBase64String(mac, 0, 18).Replace('+', '-').Replace('/', '_');
        _storedKeys[key] = s;
        return s;
    }

    public bool TryReadCached(string stored, out (char type, string text, string raw) entry)
    {
        if (!_cache.TryGetValue(stored, out entry)) return false;
        // The plain store may have changed under us (delete-all): only trust a cache that matches it.
        return PlayerPrefs.GetString(stored, "") == entry.raw;
    }

    /// <summary>True the first time this stored text of this entry fails to decrypt.</summary>
    public bool FirstFailure(string stored, string raw) => _failed.Add(stored + "\n" + raw);

    public void Remember(string stored, char type, string text, string? raw = null)
        => _cache[stored] = (type, text, raw ?? PlayerPrefs.GetString(stored, ""));

    public string Encrypt(char type, string text)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        aes.GenerateIV();
        var plain = Encoding.UTF8.GetBytes(type + text);
        var cipher = aes.EncryptCbc(plain, aes.IV);
        var all = new byte[aes.IV.Length + cipher.Length];
        aes.IV.CopyTo(all, 0);
        cipher.CopyTo(all, aes.IV.Length);
        return Convert.ToBase64String(all);
    }

    public bool TryDecrypt(string raw, out char type, out string text)
    {
        type = '\0';
        text = "";
        try
        {
            var all = Convert.FromBase64String(raw);
            if (all.Length < 32) return false;
            using var aes = Aes.Create();
            aes.Key = _key;
            var plain = aes.DecryptCbc(all.AsSpan(16), all.AsSpan(0, 16));
            var s = Encoding.UTF8.GetString(plain);
            if (s.Length == 0) return false;
            type = s[0];
            text = s[1..];
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }
}
