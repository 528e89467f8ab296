using System;
using System.Numerics;

namespace Knockabout.Platform.Device;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    string AppVersion { get; }
    string AppIdentifier { get; }
    PlatformKind Platform { get; }

    /// <summary>The system language as an English name ("English", "German"); English when unknown.</summary>
    string SystemLanguage { get; }

    /// <summary>Two-letter region code ("US"), empty when unknown.</summary>
    string Region { get; }

    Vector2 ScreenSize { get; }
    ScreenRect SafeArea { get; }

    /// <summary>Whether the network can be reached; a setting or a debug switch can force it.</summary>
    bool IsReachable { get; }

    /// <summary>Screen sleep and orientation have no meaning on the desktop; the calls are kept for the game's road.</summary>
    void SetNeverSleep();
    void AllowLandscapeRotation();

    /// <summary>Opens an http or https link in the system's browser; anything else is refused and logged.</summary>
    bool OpenUrl(string url);

    string Clipboard { get; set; }

    /// <summary>An identifier of this installation, the same on every run; never for logs.</summary>
    string DeviceId { get; }

    /// <summary>Cryptographically strong random bytes.</summary>
    void GetRandomBytes(Span<byte> into);
}
