using System.Security.Cryptography;

namespace Tovrel.Rules;

/// <summary>The operating system's cryptographic source; safe to share between threads.</summary>
public sealed class CryptoRandom : IRandomSource
{
    public int Next(int count) => RandomNumberGenerator.GetInt32(count);
}
