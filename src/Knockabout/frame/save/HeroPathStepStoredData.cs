using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Frame.Save;

/// <summary>Saved state of one hero path step, matched to the settings by step name.</summary>
public sealed class HeroPathStepStoredData
{
    public string stepName = "";
    public bool unlocked;
    public List<HeroPathStepReward> rewards = new();
}
