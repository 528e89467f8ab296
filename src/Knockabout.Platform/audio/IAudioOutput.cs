using System;

namespace Knockabout.Platform.Audio;

/// <summary>Where the mixed sound goes: the sound card, or nowhere at the same pace.</summary>
public interface IAudioOutput : IDisposable
{
    int SampleRate { get; }

    /// <summary>True when the sound reaches a speaker.</summary>
    bool IsAudible { get; }

    /// <summary>
    /// Called once per frame: takes as much mixed sound as the output can use now, asking <paramref name="fill"/>
    /// for it. Every frame handed out advances the sources, so the clock of the sound is the output's.
    /// </summary>
    void Pump(float realDeltaSeconds, AudioFill fill);
}
