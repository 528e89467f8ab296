using Knockabout.Frame.Device;

namespace Knockabout.Services;

/// <summary>The popup shown when a rewarded video is asked for online but none is loaded yet.</summary>
public sealed class RewardVideoNotLoadedViewRefs : PopupViewRefs;
