using System.Runtime.InteropServices;

namespace VelvetAce.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end. A second one ends the program at once.</summary>
sealed class Interrupt : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    bool asked;

    public Interrupt(Action stop)
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];

        void Receive(PosixSignalContext signal)
        {
            (signal.Cancel, asked) = (!asked, true);
            stop();
        }
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
