using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Audio;

/// <summary>
/// Plays one clip at a time with its own volume, pitch, loop and mute. Playback runs on the sound's clock (real
/// time), so it goes on at time scale 0; disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3f;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private double position;
    private double delayLeft;

    /// <summary>Changing the clip stops what played.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed (1 is as recorded, 0 holds the sound still); it also bends the tone.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxPitch) : 1f;
    }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on without being heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Keeps playing while <see cref="AudioSystem.Paused"/> holds the other sources.</summary>
    public bool IgnorePause { get; set; }

    /// <summary>The clip is sounding (a delayed play counts once its delay has passed).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>A delayed play has been asked for and its delay has not passed yet.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Playing or about to: such a source is not free for another sound.</summary>
    public bool IsBusy => IsPlaying || IsWaiting;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime
    {
        get => clip == null ? 0f : (float)(position / clip.SampleRate);
        set => position = clip == null ? 0 : Math.Clamp(value, 0f, clip.Length) * (double)clip.SampleRate;
    }

    /// <summary>Plays the clip from its start (again, when it was playing).</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start once the delay (real seconds) has passed.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        Stop();
        if (clip == null) return;
        delayLeft = float.IsFinite(delaySeconds) ? Math.Max(0f, delaySeconds) : 0;
        IsWaiting = delayLeft > 0;
        IsPlaying = !IsWaiting;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsWaiting = false;
        position = 0;
        delayLeft = 0;
    }

    protected override void OnEnable() => AudioSystem.Of(Engine).Register(this);

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.Of(Engine).Unregister(this);
    }

    /// <summary>Adds this source's next frames into the stereo buffer and moves its playback on.</summary>
    internal void MixInto(Span<float> stereo, int outputRate)
    {
        if (clip == null || !IsBusy) return;
        var frames = stereo.Length / 2;
        var first = 0;
        if (IsWaiting)
        {
            first = (int)Math.Round(delayLeft * outputRate);
            if (first > frames)
            {
                delayLeft -= frames / (double)outputRate;
                return;
            }
            delayLeft = 0;
            IsWaiting = false;
            IsPlaying = true;
        }
        PlayFrames(stereo[(first * 2)..], clip, pitch * clip.SampleRate / (double)outputRate, Mute ? 0f : volume);
    }

    private void PlayFrames(Span<float> stereo, AudioClip source, double step, float level)
    {
        var samples = source.Samples;
        var length = samples.Length;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= length)
            {
                if (!Loop || length == 0)
                {
                    Stop();
                    return;
                }
                position %= length;
            }
            var index = (int)position;
            var next = index + 1 < length ? samples[index + 1] : Loop ? samples[0] : 0f;
            var value = (float)(samples[index] + (next - samples[index]) * (position - index)) * level;
            stereo[i] += value;
            stereo[i + 1] += value;
            position += step;
        }
    }
}
