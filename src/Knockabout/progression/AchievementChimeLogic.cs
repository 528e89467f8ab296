using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// A chime when an achievement level is reached; several reached at once chime once. A level reached in a fight chimes
/// when the fight is over: the sound would distract in the middle of it, and a sound draws on the game's random source,
/// which the fight's course must not depend on.
/// </summary>
public sealed class AchievementChimeLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    private int _chimedFrame = -1;
    private bool _pending;

    protected override void OnEnable()
    {
        _achievements.OnAchievementCollected += OnCollected;
        _levels.OnStateSet += PlayPending;
    }

    protected override void OnDisable()
    {
        _achievements.OnAchievementCollected -= OnCollected;
        _levels.OnStateSet -= PlayPending;
    }

    private void OnCollected(AchievementTaskData _)
    {
        _pending = true;
        if (_levels.state != EnumLevelState.Running) PlayPending();
    }

    private void PlayPending()
    {
        if (!_pending || _levels.state == EnumLevelState.Running) return;
        _pending = false;
        if (_chimedFrame == Time.FrameCount) return;
        _chimedFrame = Time.FrameCount;
        _audio.PlaySound(EnumSound.AchievementLevel, 0);
    }
}
