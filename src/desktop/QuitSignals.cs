using System.Runtime.InteropServices;

namespace Tovrel.Desktop;

/// <summary>Lets an interrupt or a request to terminate end the game in good order. A second one ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private bool asked;

    public QuitSignals(App app)
    {
        registrations =
            [PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit)];

        void Quit(PosixSignalContext signal)
        {
            (signal.Cancel, asked) = (!asked, true);
            app.Post(App.Quit);
        }
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
