using System.Security.Cryptography;
using System.Text;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>The key the saves have always used; a setting's default, so files saved with it still open.</summary>
    public const string DefaultKey = "w#Tq7!pLz%R2vK&e9Xd+Hn4@bY6~cF3j";

    /// <summary>The initialisation vector the saves have always used.</summary>
    public const string DefaultIV = "8080313572469024";

    static readonly UTF8Encoding s_utf8 = new(false, true);

    /// <summary>
    /// AES (128-bit block, CBC, PKCS#7) of the text's UTF-8 bytes with the key's ASCII bytes and the default vector.
    /// None after a failure, which is logged as "Error: " and the failure's text.
    /// </summary>
    public static byte[]? Encrypt(string PlainText, string key) => Encrypt(PlainText, key, DefaultIV);

    /// <summary>As <see cref="Encrypt(string, string)"/> with a given initialisation vector.</summary>
    public static byte[]? Encrypt(string PlainText, string key, string iv)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key ?? "");
            return aes.EncryptCbc(s_utf8.GetBytes(PlainText ?? ""), Encoding.ASCII.GetBytes(iv ?? ""), PaddingMode.PKCS7);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Log.Error("Error: " + e.Message);
            return null;
        }
    }

    /// <summary>The text of cipher bytes made by <see cref="Encrypt(string, string)"/>; empty after a failure (logged).</summary>
    public static string Decrypt(byte[] soup, string key) => Decrypt(soup, key, DefaultIV);

    /// <summary>As <see cref="Decrypt(byte[], string)"/> with a given initialisation vector.</summary>
    public static string Decrypt(byte[] soup, string key, string iv) => TryDecrypt(soup, key, iv) ?? "";

    /// <summary>The plain text, or none after a failure (a wrong key, broken padding, no input), which is logged.</summary>
    internal static string? TryDecrypt(byte[]? soup, string key, string iv)
    {
        try
        {
            if (soup is not { Length: > 0 }) throw new CryptographicException("There is nothing to decrypt.");
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key ?? "");
            return s_utf8.GetString(aes.DecryptCbc(soup, Encoding.ASCII.GetBytes(iv ?? ""), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Log.Error("Error: " + e.Message);
            return null;
        }
    }

    /// <summary>The text as it is stored: unchanged without a key, else encrypted and Base64. None when encryption failed.</summary>
    static string? Seal(string plainText, string key, string iv)
    {
        if (string.IsNullOrEmpty(key)) return plainText;
        return Encrypt(plainText, key, iv) is { } bytes ? Convert.ToBase64String(bytes) : null;
    }

    /// <summary>The plain text of stored text: unchanged without a key, else Base64-decoded and decrypted. None after a failure (logged).</summary>
    static string? Unseal(string text, string key, string iv)
    {
        if (string.IsNullOrEmpty(key)) return text;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text ?? "");
        }
        catch (FormatException e)
        {
            Log.Error("Error: " + e.Message);
            return null;
        }
        return TryDecrypt(bytes, key, iv);
    }
}
