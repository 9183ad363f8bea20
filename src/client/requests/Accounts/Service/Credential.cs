using System.Text.Json.Nodes;

namespace Tovrel.Requests;

/// <summary>What proves an identity to the service.</summary>
public sealed class Credential
{
    private readonly JsonObject fields;

    private Credential(AuthProvider provider, JsonObject proof)
    {
        fields = proof;
        fields["provider"] = CloudAuthManager.GetAuthProviderString(provider);
    }

    public static Credential FromPassword(string email, string password) =>
        new(AuthProvider.Password, new() { ["email"] = email, ["password"] = password });

    /// <param name="token">What the provider's <see cref="IIdentitySource"/> returned.</param>
    public static Credential FromToken(AuthProvider provider, string token) => new(provider, JsonNode.Parse(token)!.AsObject());

    /// <summary>Leaves it to the service to ask the provider.</summary>
    public static Credential Federated(AuthProvider provider, params string[] scopes) =>
        new(provider, new() { ["scopes"] = string.Join(' ', scopes) });

    internal JsonObject ToJson() => fields.DeepClone().AsObject();
}
