/*
 * Writes each mail to a numbered file instead of sending it, and reads the files back as records.
 * Send and Read take the same lock, and Parse relies on the exact layout that Send writes.
 */
using System.Text.RegularExpressions;

namespace Tovrel.Backend.Accounts;

/// <summary>A mail in the outbox.</summary>
public sealed record SentMail(string To, string Subject, string Body)
{
    /// <summary>
    /// Takes the first web address in the body, up to the next white space; a body without one
    /// makes the Uri constructor throw.
    /// </summary>
    public Uri Link => new(Regex.Match(Body, @"https?://\S+").Value);
}

/// <summary>Mail as <c>.eml</c> files in plain UTF-8, so that a link can be copied from any text editor.</summary>
internal sealed class Outbox(BackendOptions options, BackendSettings settings) : IMailer
{
    private readonly string folder = options.PathOf("outbox");
    private readonly Lock numbering = new();

    public Task Send(string to, string subject, string body)
    {
        var mail = $"""
            From: Tovrel Slots <{settings.Mail.From}>
            To: {to}
            Subject: {subject}
            Date: {options.Time.GetUtcNow():r}
            MIME-Version: 1.0
            Content-Type: text/plain; charset=utf-8
            Content-Transfer-Encoding: 8bit

            {body}

            """;
        lock (numbering)
        {
            Directory.CreateDirectory(folder);
            // One more than the highest number in use: 000001 and 000007 give 000008, and an empty
            // folder gives 000001. Names that are no number are passed over.
            var last = Files().Max(file => int.TryParse(Path.GetFileNameWithoutExtension(file), out var n) ? n : (int?)null) ?? 0;
            File.WriteAllText(Path.Combine(folder, $"{last + 1:D6}.eml"), mail.ReplaceLineEndings("\r\n"));
        }

        return Task.CompletedTask;
    }

    public List<SentMail> Read()
    {
        lock (numbering)
            return [.. Files().Select(file => Parse(File.ReadAllText(file)))];
    }

    private static SentMail Parse(string text)
    {
        // The first blank line ends the headers; later ones belong to the body.
        var parts = text.Split("\r\n\r\n", 2);
        // Splitting only at the first colon and space keeps a subject such as "Note: hello" whole.
        var headers = parts[0].Split("\r\n").Select(line => line.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        return new SentMail(headers["To"], headers["Subject"], parts[1]);
    }

    /// <summary>
    /// Six padded digits make the ordinal order of names the order of sending, up to 999999.
    /// </summary>
    private IEnumerable<string> Files() =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.eml").Order(StringComparer.Ordinal) : [];
}
