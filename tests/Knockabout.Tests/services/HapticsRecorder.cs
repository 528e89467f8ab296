using System.Collections.Generic;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Services;

/// <summary>Haptics that keep every impact asked of them; put in before the game boots.</summary>
internal sealed class HapticsRecorder : IHaptics
{
    public readonly List<HapticImpact> Impacts = new();

    public void Impact(HapticImpact impact) => Impacts.Add(impact);

    public static HapticsRecorder In(TestGame game) => (HapticsRecorder)game.Engine.AddSystem<IHaptics>(new HapticsRecorder());
}
