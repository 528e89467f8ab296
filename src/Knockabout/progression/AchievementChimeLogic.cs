using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>A chime when an achievement level is reached; several reached at once chime once.</summary>
public sealed class AchievementChimeLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    private int _chimedFrame = -1;

    protected override void OnEnable() => _achievements.OnAchievementCollected += Chime;

    protected override void OnDisable() => _achievements.OnAchievementCollected -= Chime;

    private void Chime(AchievementTaskData _)
    {
        if (_chimedFrame == Time.FrameCount) return;
        _chimedFrame = Time.FrameCount;
        _audio.PlaySound(EnumSound.AchievementLevel, 0);
    }
}
