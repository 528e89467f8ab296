using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Threading;

namespace Knockabout.Platform.Core;

/// <summary>
/// Turns the first request from outside to stop the process (SIGTERM, SIGINT, SIGHUP) into a quit of the engine,
/// so the game ends through its own quit path and writes what is pending. A second request ends the process at once.
/// </summary>
public static class QuitSignals
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    /// <summary>Active until disposed; the engine's loop must stop once <see cref="Engine.QuitRequested"/> is set.</summary>
    public static IDisposable Register(Engine engine)
    {
        var asked = 0;
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in Signals)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Exchange(ref asked, 1) == 1) return;
                    context.Cancel = true;
                    engine.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This platform cannot deliver the signal; it has nothing to catch then.
            }
        }
        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
            registrations.Clear();
        }
    }
}
