/*
 * Answers as the device of a test game: OpenUrl appends the address to a list the test can read
 * and reports success, the platform kind comes from the constructor, a few answers are fixed, and
 * the rest is passed on to a DesktopDevice.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>The desktop machine as a platform of choice, keeping the links it is asked to open instead of opening them.</summary>
internal sealed class LinkRecordingDevice(PlatformKind platform) : IDevice
{
    private readonly DesktopDevice desktop = new();

    public readonly List<string> Opened = new();

    public string AppVersion => desktop.AppVersion;
    public string AppIdentifier => desktop.AppIdentifier;
    public PlatformKind Platform => platform;
    public string SystemLanguage => "English";
    public string Region => "";
    public Vector2 ScreenSize => desktop.ScreenSize;
    public ScreenRect SafeArea => desktop.SafeArea;
    public bool IsReachable => true;
    public void SetNeverSleep() { }
    public void AllowLandscapeRotation() { }

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    /// <summary>
    /// Both directions go through to the desktop device, so nothing about the clipboard is recorded
    /// here.
    /// </summary>
    public string Clipboard { get => desktop.Clipboard; set => desktop.Clipboard = value; }

    public void GetRandomBytes(Span<byte> into) => desktop.GetRandomBytes(into);
}
