using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Tovrel.Rules;

namespace Tovrel.Backend;

/// <summary>What the program that hosts the backend hands in.</summary>
public sealed record BackendOptions
{
    /// <summary>The database and the outbox live in this folder's <c>backend</c>.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content: <c>packages</c> and <c>resources</c>.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Addresses to listen on, separated by ";". Without any the backend is embedded: it takes a free loopback port.</summary>
    public string? Urls { get; init; }

    /// <summary>Honours forced boards and wheel numbers, and stand-in receipts even when not embedded.</summary>
    public bool TestMode { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The source of every outcome: cryptographic unless a test hands in a seeded one. Only one thread draws from it.</summary>
    public IRandomSource Random { get; init; } = new CryptoRandom();

    /// <summary>The settings; by default <c>settings.json</c> beside the program.</summary>
    public IConfiguration? Configuration { get; init; }

    public Action<ILoggingBuilder>? Logging { get; init; }

    internal bool IsEmbedded => Urls is null;

    internal string PathOf(string name) => Path.Combine(Path.GetFullPath(DataFolder), "backend", name);
}
