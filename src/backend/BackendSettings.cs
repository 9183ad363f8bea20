using Microsoft.Extensions.Configuration;
using Tovrel.Rules;

namespace Tovrel.Backend;

/// <summary>The "Backend" section of the settings. Read on every request, so a change to a running host counts at once.</summary>
public sealed class BackendSettings
{
    /// <summary>The address that mail links point to; by default the one the backend listens on.</summary>
    public string PublicUrl { get; set; } = "";

    /// <summary>0 while open; otherwise the result code that clients show, 50 for maintenance.</summary>
    public int Status { get; set; }

    public int MinimumVersion { get; set; }

    public NoticeSettings Maintenance { get; set; } = new();

    public NoticeSettings Notice { get; set; } = new();

    /// <summary>By machine name; a machine that is not listed is open from level 1.</summary>
    public Dictionary<string, MachineSettings> Machines { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The reel sets that players are dealt from.</summary>
    public ReturnSet ReturnSet { get; set; }

    public MailSettings Mail { get; set; } = new();

    /// <summary>How often one client address may make accounts, sign in and have mail sent.</summary>
    public RateLimitSettings RateLimits { get; set; } = new();

    /// <summary>How many connections one client address may hold, and how soon a silent one goes.</summary>
    public ConnectionSettings Connections { get; set; } = new();

    /// <summary>
    /// Faults that a test switches on to show that its checks can fail. Honoured in test mode only, as they are when the backend starts;
    /// all off by default.
    /// </summary>
    public FaultSettings Faults { get; set; } = new();

    /// <summary>Shared with the client as <c>Purchase:DigestSuffix</c>.</summary>
    internal string DigestSuffix { get; private set; } = "";

    internal MachineSettings Machine(string name) => Machines.GetValueOrDefault(name) ?? new MachineSettings();

    internal static BackendSettings From(IConfiguration? configuration)
    {
        configuration ??= new ConfigurationBuilder().AddJsonFile("settings.json", optional: true).Build();
        var settings = new BackendSettings { DigestSuffix = configuration["Purchase:DigestSuffix"] ?? "" };
        configuration.GetSection("Backend").Bind(settings);
        return settings;
    }
}

public sealed class NoticeSettings
{
    public string Korean { get; set; } = "";

    public string English { get; set; } = "";
}

public sealed class MachineSettings
{
    public int Level { get; set; } = 1;

    public bool Open { get; set; } = true;

    /// <summary>The banner's category badge: "None", "Exp1" or "Exp2".</summary>
    public string Category { get; set; } = "None";
}

public sealed class MailSettings
{
    public string From { get; set; } = "no-reply@tovrel.invalid";

    /// <summary>While empty, mail is written to the outbox folder.</summary>
    public string SmtpHost { get; set; } = "";

    public int SmtpPort { get; set; } = 587;

    public bool SmtpTls { get; set; } = true;

    public string SmtpUser { get; set; } = "";

    public string SmtpPassword { get; set; } = "";
}

/// <summary>Each is loose enough that one real player, or a household behind one address, never meets it.</summary>
public sealed class RateLimitSettings
{
    public RateLimit Accounts { get; set; } = new() { Permits = 20, Minutes = 60 };

    public RateLimit SignIns { get; set; } = new() { Permits = 60, Minutes = 10 };

    public RateLimit Mails { get; set; } = new() { Permits = 20, Minutes = 60 };

    /// <summary>For tests and benchmarks that drive many players from one address.</summary>
    public static RateLimitSettings None => new() { Accounts = new(), SignIns = new(), Mails = new() };
}

public sealed class RateLimit
{
    /// <summary>Calls allowed within the window; 0 for no limit.</summary>
    public int Permits { get; set; }

    public int Minutes { get; set; } = 1;
}

public sealed class ConnectionSettings
{
    /// <summary>
    /// The most connections that one client address holds at once, so that one address cannot take them all; 0 for no limit. Far more
    /// than one real player, or a household behind one address, opens.
    /// </summary>
    public int PerAddress { get; set; } = 64;

    /// <summary>How long a new connection may take to send its first request's headers, its first byte included. Read at start.</summary>
    public int HeaderSeconds { get; set; } = 10;
}

public sealed class FaultSettings
{
    /// <summary>
    /// Sends each game reply from inside its transaction, before the commit, and then holds the commit back a moment, as a slow disk
    /// would: a crash in that gap loses what the player was told.
    /// </summary>
    public bool ReplyBeforeCommit { get; set; }
}
