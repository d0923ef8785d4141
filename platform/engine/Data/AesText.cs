using System.Security.Cryptography;
using System.Text;

namespace Dorsk.Engine;

/// <summary>
/// AES (128-bit block, CBC, PKCS#7) over UTF-8 text, encoded as standard Base64. The key and IV are always
/// passed in by the caller; the engine holds none.
/// </summary>
public static class AesText
{
    /// <summary>Key lengths AES accepts, in bytes.</summary>
    public static bool IsValidKey(byte[]? key) => key is { Length: 16 or 24 or 32 };

    public static string Encrypt(string plainText, byte[] key, byte[] iv)
    {
        using var aes = Create(key, iv);
        var bytes = Encoding.UTF8.GetBytes(plainText);
        return Convert.ToBase64String(aes.EncryptCbc(bytes, iv, PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or null when the text is not Base64, the key is wrong or the padding is broken.</summary>
    public static string? TryDecrypt(string cipherText, byte[] key, byte[] iv)
    {
        try
        {
            using var aes = Create(key, iv);
            var bytes = Convert.FromBase64String(cipherText);
            return new UTF8Encoding(false, true).GetString(aes.DecryptCbc(bytes, iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException or DecoderFallbackException)
        {
            return null;
        }
    }

    static Aes Create(byte[] key, byte[] iv)
    {
        if (!IsValidKey(key)) throw new ArgumentException("An AES key is 16, 24 or 32 bytes long");
        if (iv is not { Length: 16 }) throw new ArgumentException("An AES IV is 16 bytes long");
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
