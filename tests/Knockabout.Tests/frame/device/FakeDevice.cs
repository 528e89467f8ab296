using System.Collections.Generic;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Frame.Device;

/// <summary>A device whose platform, locale, region, screen and safe area a test sets; it records opened links
/// instead of opening them.</summary>
internal sealed class FakeDevice : DesktopDevice, IDevice
{
    public string FakeLocale = "en_US";
    public string FakeRegion = "US";
    public string FakeLanguage = "English";
    public ScreenRect? FakeSafeArea { get; set; }
    public List<string> Opened { get; } = new();

    public override string Locale => FakeLocale;
    public override string Region => FakeRegion;
    public override string SystemLanguage => FakeLanguage;

    ScreenRect IDevice.SafeArea => FakeSafeArea ?? new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);

    bool IDevice.OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}
