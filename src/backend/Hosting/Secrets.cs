/*
 * Creates random hex keys, hashes text to a SHA-256 digest in lowercase hex, and compares strings
 * in a time that does not tell where they differ.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tovrel.Backend;

/// <summary>Random keys, which are stored only as their digests.</summary>
internal static class Secrets
{
    /// <summary>
    /// The 48 hex digits carry 192 random bits.
    /// </summary>
    public static string Create() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool Same(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));
}
