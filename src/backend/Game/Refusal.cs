using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>Ends a request with a result code and undoes whatever it had written.</summary>
internal sealed class Refusal(LCode code, string reason) : Exception(reason)
{
    public JsonObject Reply { get; } = new() { ["rt"] = (int)code, ["error"] = reason };
}
