using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

internal enum TokenUse
{
    Login,
    Verify,
    Reset,
}

/// <summary>Whom a token was issued to. It holds only while the account's security stamp is still the one it names.</summary>
internal sealed record TokenClaims(string AccountId, string StampDigest)
{
    public bool Fits(string? stamp) => stamp is not null && Secrets.Same(StampDigest, Secrets.Digest(stamp));
}

/// <summary>
/// Signed, expiring tokens: the ID token of the game login and those in mailed links. One made for one use serves no other.
/// </summary>
internal sealed class Tokens(Database database, TimeProvider time)
{
    private const string Issuer = "tovrel";

    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };

    // The shared cache of signers would keep every key alive for the whole process.
    private readonly SymmetricSecurityKey key = new(database.SigningKey)
    {
        CryptoProviderFactory = new CryptoProviderFactory { CacheSignatureProviders = false },
    };

    public static TimeSpan Lifetime(TokenUse use) => use == TokenUse.Login ? TimeSpan.FromHours(1) : TimeSpan.FromDays(1);

    /// <summary>A mailed link is also tied to the address it went to, so it can never verify another one linked later.</summary>
    public static string StampFor(Account account, TokenUse use) =>
        account.SecurityStamp + (use == TokenUse.Login ? "" : account.NormalizedEmail);

    public string Issue(Account account, TokenUse use) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = use.ToString(),
        Expires = (time.GetUtcNow() + Lifetime(use)).UtcDateTime,
        Claims = new Dictionary<string, object> { ["sub"] = account.Id, ["stamp"] = Secrets.Digest(StampFor(account, use)) },
        SigningCredentials = new SigningCredentials(key, SecurityAlgorithms.HmacSha256),
    });

    /// <returns>Null for a token that is forged, expired or meant for another use.</returns>
    public async Task<TokenClaims?> Read(string? token, TokenUse use)
    {
        var result = await handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidAudience = use.ToString(),
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            IssuerSigningKey = key,
            LifetimeValidator = (_, expires, _, _) => expires > time.GetUtcNow().UtcDateTime,
        });
        return result is { IsValid: true, SecurityToken: JsonWebToken jwt }
            ? new TokenClaims(jwt.Subject, jwt.GetClaim("stamp").Value)
            : null;
    }
}
