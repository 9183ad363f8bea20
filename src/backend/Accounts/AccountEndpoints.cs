using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Identity.EntityFrameworkCore;
using Microsoft.AspNetCore.Routing;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>The services and addresses of the authentication service.</summary>
internal static class AccountEndpoints
{
    public static IServiceCollection AddAccounts(this IServiceCollection services)
    {
        services.AddIdentityCore<Account>()
            .AddUserStore<UserOnlyStore<Account, BackendDb, string, IdentityUserClaim<string>, ProfileLogin, IdentityUserToken<string>>>();
        return services
            .AddScoped(provider => provider.GetRequiredService<Database>().CreateContext())
            .AddSingleton<Tokens>()
            .AddSingleton<Outbox>()
            .AddSingleton<IProfileVerifier, StandInProfiles>()
            .AddScoped<IMailer>(provider => provider.GetRequiredService<BackendSettings>().Mail is { SmtpHost: not "" } mail
                ? new SmtpMailer(mail)
                : provider.GetRequiredService<Outbox>())
            .AddScoped<SignIns>()
            .AddScoped<AddressClaims>()
            .AddScoped<PasswordChecks>()
            .AddScoped<AuthService>()
            .AddScoped<AccountMail>();
    }

    public static void MapAccounts(this IEndpointRouteBuilder routes)
    {
        routes.MapPost("/auth/anonymous", http => Answer(http, http.Service<AuthService>().Anonymous))
            .WithMetadata(JsonCall.Only)
            .RequireRateLimiting(RateLimits.Accounts);
        routes.MapCall<AuthService>("sign-up", (auth, call) => auth.SignUp(call)).RequireRateLimiting(RateLimits.Accounts);
        routes.MapCall<AuthService>("sign-in", (auth, call) => auth.SignIn(call)).RequireRateLimiting(RateLimits.SignIns);
        routes.MapCall<AuthService>("refresh", (auth, call) => auth.Refresh(call));
        routes.MapCall<AuthService>("link", (auth, call) => auth.Link(call));
        routes.MapCall<AuthService>("unlink", (auth, call) => auth.Unlink(call));
        routes.MapCall<AuthService>("delete", (auth, call) => auth.Delete(call));
        routes.MapCall<AccountMail>("send-verification", (mail, call) => mail.SendVerification(call)).RequireRateLimiting(RateLimits.Mails);
        routes.MapCall<AccountMail>("send-reset", (mail, call) => mail.SendReset(call)).RequireRateLimiting(RateLimits.Mails);
        routes.MapGet("/auth/verify", http => http.Service<AccountMail>().ShowVerifyForm(http));
        routes.MapPost("/auth/verify", http => http.Service<AccountMail>().Verify(http)).RequireRateLimiting(RateLimits.SignIns);
        routes.MapGet("/auth/reset", http => http.Service<AccountMail>().ShowResetForm(http));
        routes.MapPost("/auth/reset", http => http.Service<AccountMail>().Reset(http));
    }

    /// <summary>
    /// Refuses a call to the service that is not sent as application/json, before it counts against any limit. A page of another site
    /// can make its visitor's browser post a form or plain text to any address, but JSON only with the backend's leave, never given.
    /// </summary>
    public static IApplicationBuilder UseJsonCallsOnly(this IApplicationBuilder app) => app.Use(async (http, next) =>
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<JsonCall>() is null || JsonCall.IsJson(http.Request))
            await next(http);
        else
            await Refuse(http, new AuthException(AuthError.Failure, "A call is a JSON object sent as application/json."));
    });

    /// <summary>A change that another call to the same account got in first is no failure: the caller may simply try again.</summary>
    public static void OrThrow(this IdentityResult result)
    {
        if (result.Errors.Any(error => error.Code == nameof(IdentityErrorDescriber.ConcurrencyFailure)))
            throw new AuthException(AuthError.TooManyRequests, "Another call to this account is under way. Try again.");
        if (!result.Succeeded)
            throw new AuthException(AuthError.Failure, result.Errors.First().Description);
    }

    private static T Service<T>(this HttpContext http) where T : notnull => http.RequestServices.GetRequiredService<T>();

    /// <summary>The answer to a refused call: its error's name and number, which the client shows.</summary>
    public static async Task Refuse(HttpContext http, AuthException refusal)
    {
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        await http.WriteJson(
            new JsonObject { ["error"] = refusal.Error.ToString(), ["code"] = (int)refusal.Error, ["message"] = refusal.Message });
    }

    private static IEndpointConventionBuilder MapCall<T>(
        this IEndpointRouteBuilder routes, string name, Func<T, AuthCall, Task<JsonObject>> handle)
        where T : notnull =>
        routes.MapPost("/auth/" + name, http => Answer(http, async () => await handle(http.Service<T>(), await ReadCall(http))))
            .WithMetadata(JsonCall.Only);

    private static async Task<AuthCall> ReadCall(HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<AuthCall>(http.Request.Body, JsonSerializerOptions.Web) ?? new AuthCall();
        }
        catch (Exception e) when (e is JsonException or IOException or OperationCanceledException)
        {
            // A body cut off, as by a close for room, is no error either: its client is gone and never reads the refusal.
            throw new AuthException(AuthError.Failure, "The body is no JSON object of texts.");
        }
    }

    private static async Task Answer(HttpContext http, Func<Task<JsonObject>> call)
    {
        AuthException refusal;
        try
        {
            await http.WriteJson(await call());
            return;
        }
        catch (AuthException e)
        {
            refusal = e;
        }
        catch (Exception e) when (http.Service<FullDisk>().Explains(e))
        {
            refusal = new AuthException(AuthError.Failure, "The authentication service failed.");
        }
        catch (DbUpdateException e)
        {
            // A row that a call at the same moment wrote first, such as the account of a profile that is signing in twice.
            http.Service<ILogger<AuthService>>().LogWarning(e, "{Path} met another call", http.Request.Path);
            refusal = new AuthException(AuthError.TooManyRequests, "Another call to this account is under way. Try again.");
        }
        catch (Exception e)
        {
            http.Service<ILogger<AuthService>>().LogError(e, "{Path} failed", http.Request.Path);
            refusal = new AuthException(AuthError.Failure, "The authentication service failed.");
        }

        await Refuse(http, refusal);
    }

    /// <summary>Marks the calls whose body is JSON.</summary>
    private sealed class JsonCall
    {
        public static readonly JsonCall Only = new();

        public static bool IsJson(HttpRequest request) =>
            MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase);
    }
}
