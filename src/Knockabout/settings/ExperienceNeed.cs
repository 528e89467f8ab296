using System;

namespace Knockabout.Settings;

/// <summary>The experience a fighter needs to leave a battle level: from the lowest need to the top one along the curve.</summary>
public static class ExperienceNeed
{
    public static float ForLevel(CharactersSettings settings, int level)
    {
        var (lowest, top) = (settings.minMaxExperienceForLevelUp.X, settings.minMaxExperienceForLevelUp.Y);
        // A top level of 0 has one level only: it is the top one.
        var share = settings.maxLevel > 0 ? MathF.Min((float)level / settings.maxLevel, 1) : 1;
        return lowest + settings.experienceForLevelUpAtLevelsCurve.Evaluate(share) * (top - lowest);
    }
}
