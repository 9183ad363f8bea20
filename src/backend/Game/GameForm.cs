using System.Globalization;
using Microsoft.AspNetCore.Http;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>
/// A posted request. Reading a field that is missing or out of its range refuses the request, as does reading any field of a form
/// that could not be read (<paramref name="posted"/> null), or that holds a NUL.
/// </summary>
internal sealed class GameForm(string name, string origin, IFormCollection? posted)
{
    // The form reader refuses a NUL written as "%00"; one sent as a raw byte is refused alike, or a number would be read up to it.
    private readonly IFormCollection? fields = posted is not null && posted.Any(field => HasNul(field.Key) || field.Value.Any(HasNul))
        ? null
        : posted;

    public string Name => name;

    public string Origin => origin;

    public int Ct => Int("ct");

    public string? Optional(string field) => fields is null
        ? throw new Refusal(LCode.InvalidRequests, "The request cannot be read: its form is malformed or too large.")
        : fields[field];

    public string Text(string field) => Optional(field) ?? throw Bad(field);

    public int Int(string field, int min = 0, int max = int.MaxValue) => (int)Long(field, min, max);

    public long Long(string field, long min = 0, long max = long.MaxValue) =>
        long.TryParse(Text(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : throw Bad(field);

    private static bool HasNul(string? text) => text?.Contains('\0', StringComparison.Ordinal) == true;

    public static Refusal Bad(string field) => new(LCode.InvalidRequests, $"The field {field} is missing or out of range.");
}
