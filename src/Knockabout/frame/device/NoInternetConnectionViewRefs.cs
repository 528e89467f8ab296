
namespace Knockabout.Frame.Device;

/// <summary>The no-internet popup: shown when a rewarded video is asked for while the device is offline.</summary>
public sealed class NoInternetConnectionViewRefs : PopupViewRefs;
