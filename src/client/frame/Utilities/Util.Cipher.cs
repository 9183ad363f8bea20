using System.Security.Cryptography;
using System.Text;

namespace Tovrel.Frame;

// The local text cipher keeps cached documents from casual editing and ties them to this installation. It guards no secret.
public static partial class Util
{
    public static string Encryptor(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";

        using var cipher = LocalCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
    }

    /// <summary>Text that this installation did not encipher comes back unchanged.</summary>
    public static string Decryptor(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";

        try
        {
            using var cipher = LocalCipher();
            byte[] plain = cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7);

            // One wrong key in 256 leaves valid padding.
            return System.Text.Unicode.Utf8.IsValid(plain) ? Encoding.UTF8.GetString(plain) : value;
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return value;
        }
    }

    /// <summary>The digest of the text's ASCII bytes, in lower-case hexadecimal.</summary>
    public static string EncryptSHA256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(text)));

    private static TripleDES LocalCipher()
    {
        byte[] key = MD5.HashData(Encoding.UTF8.GetBytes(KData.GetUniqueID()));
        var cipher = TripleDES.Create();
        cipher.Key = [.. key, .. key.AsSpan(0, 8)];
        return cipher;
    }
}
