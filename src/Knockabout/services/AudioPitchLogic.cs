using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// Bends the music marked as pitching with the game's time scale: it drags in slow motion and holds still
/// while the game is paused (an ad, the revive offer); other music keeps its pitch.
/// </summary>
public sealed class AudioPitchLogic : Component
{
    [SimpleInject] private AudioFeature _audio = null!;

    protected override void Update()
    {
        var scale = Time.TimeScale;
        foreach (var source in _audio.tracksAudioSources)
            foreach (var record in _audio.settings.tracks)
                if (record.pitching && record.clip != null && ReferenceEquals(record.clip, source.Clip)) source.Pitch = scale;
    }
}
