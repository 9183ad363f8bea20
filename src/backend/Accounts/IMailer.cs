/*
 * Sends mail over SMTP, with a new client for each message.
 */
using System.Net;
using System.Net.Mail;
using System.Net.Mime;
using System.Text;

namespace Tovrel.Backend.Accounts;

internal interface IMailer
{
    Task Send(string to, string subject, string body);
}

internal sealed class SmtpMailer(MailSettings settings) : IMailer
{
    public async Task Send(string to, string subject, string body)
    {
        using var client = new SmtpClient(settings.SmtpHost, settings.SmtpPort) { EnableSsl = settings.SmtpTls };
        if (settings.SmtpUser != "")
            client.Credentials = new NetworkCredential(settings.SmtpUser, settings.SmtpPassword);

        // Base64 over UTF-8 keeps text in any language intact on servers that pass only 7-bit
        // mail.
        using var message = new MailMessage(settings.From, to, subject, body)
        {
            SubjectEncoding = Encoding.UTF8,
            BodyEncoding = Encoding.UTF8,
            BodyTransferEncoding = TransferEncoding.Base64,
        };
        // SmtpClient's own Timeout covers only synchronous sends, so this token is what ends a
        // hanging one, with an exception after 10 seconds.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await client.SendMailAsync(message, patience.Token);
    }
}
