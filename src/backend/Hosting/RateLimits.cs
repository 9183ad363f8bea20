using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using Tovrel.Backend.Accounts;

namespace Tovrel.Backend;

/// <summary>
/// Throttles account creation, sign-in and mail by client address. The limits are read from the settings at each call, so a change
/// counts at once. An IPv6 client counts by its /64, which one household is given whole.
/// </summary>
internal static class RateLimits
{
    public const string Accounts = "accounts";
    public const string SignIns = "sign-ins";
    public const string Mails = "mails";

    private const int Segments = 6;

    public static IServiceCollection AddRateLimits(this IServiceCollection services) => services.AddRateLimiter(limiter =>
    {
        limiter.OnRejected = (rejected, _) => new ValueTask(AccountEndpoints.Refuse(
            rejected.HttpContext, new AuthException(AuthError.TooManyRequests, "Too many calls from this address. Try again later.")));
        Add(limiter, Accounts, limits => limits.Accounts);
        Add(limiter, SignIns, limits => limits.SignIns);
        Add(limiter, Mails, limits => limits.Mails);
    });

    private static void Add(RateLimiterOptions limiter, string name, Func<RateLimitSettings, RateLimit> pick) =>
        limiter.AddPolicy(name, http =>
        {
            var limit = pick(http.RequestServices.GetRequiredService<BackendSettings>().RateLimits);
            var key = new Key(ClientOf(http.Connection.RemoteIpAddress), limit.Permits, Math.Max(limit.Minutes, 1));
            return key.Permits <= 0
                ? RateLimitPartition.GetNoLimiter(key)
                : RateLimitPartition.GetSlidingWindowLimiter(key, key => new SlidingWindowRateLimiterOptions
                {
                    PermitLimit = key.Permits,
                    Window = TimeSpan.FromMinutes(key.Minutes),
                    SegmentsPerWindow = Segments,
                    QueueLimit = 0,
                });
        });

    /// <summary>The client that an address counts as.</summary>
    public static string ClientOf(IPAddress? address)
    {
        address ??= IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6
            ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
            : address.ToString();
    }

    /// <summary>The limit is part of the key, so that a changed setting starts a limiter of its own.</summary>
    private readonly record struct Key(string Client, int Permits, int Minutes);
}
