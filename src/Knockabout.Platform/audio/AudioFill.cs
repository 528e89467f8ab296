using System;

namespace Knockabout.Platform.Audio;

/// <summary>Mixes the next frames of sound into an interleaved stereo buffer (which arrives zeroed).</summary>
public delegate void AudioFill(Span<float> stereo);
