namespace Quellfire.Engine;

/// <summary>
/// One playing of a clip. The game's thread keeps its time and sets its gain; the sound device's thread reads its samples.
/// The two keep separate positions, so that the game behaves the same with and without a device.
/// </summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    // Gains glide over a few milliseconds, because a jump is heard as a click.
    private const float Glide = 0.01f;
    private const float Inaudible = 1e-4f;

    private float elapsed;
    private bool announced;
    private Vector2 wantedGain;
    private Vector2? gain;
    private float pitch = 1;
    private double position;
    private volatile bool stopped;
    private volatile bool held;

    public bool Looping { get; set; }

    /// <summary>A held voice keeps its place and is not heard until it is let go.</summary>
    public bool Held
    {
        get => held;
        set => held = value;
    }

    public float Loudness => wantedGain.X + wantedGain.Y;

    public void Stop() => stopped = true;

    /// <returns>Whether the voice still lasts.</returns>
    public bool Advance(float seconds, float newPitch, Vector2 newGain)
    {
        pitch = MathF.Max(newPitch, 0);
        wantedGain = newGain * volume;
        if (held)
        {
            return true;
        }

        if (!announced)
        {
            // Not sooner, so that a pooled effect is heard from where it was put after it was switched on.
            announced = true;
            SoundOutput.Add(this);
            return true;
        }

        elapsed += seconds * pitch;
        return Looping || elapsed < clip.Length;
    }

    /// <summary>Adds the next stretch of the clip to a stereo buffer.</summary>
    /// <returns>Whether there is more to hear.</returns>
    public bool MixInto(Span<Vector2> frames)
    {
        var samples = clip.Samples;
        var (length, channels) = (clip.FrameCount, clip.Channels);
        var step = (double)pitch * clip.SampleRate / SoundOutput.SampleRate;
        var target = stopped || held ? Vector2.Zero : wantedGain;
        var current = gain ?? target;

        // A held voice fades out as a stopped one does, and then keeps its place until it is let go, to fade in again.
        if (held && !stopped && current.X + current.Y <= Inaudible)
        {
            gain = Vector2.Zero;
            return true;
        }

        for (var i = 0; i < frames.Length; i++, position += step)
        {
            if (position >= length)
            {
                if (!Looping)
                {
                    return false;
                }

                position %= length;
            }

            var index = (int)position;
            var (here, next) = (index * channels, (index + 1) % length * channels);
            var from = new Vector2(samples[here], samples[here + channels - 1]);
            var to = new Vector2(samples[next], samples[next + channels - 1]);
            current += (target - current) * Glide;
            frames[i] += Vector2.Lerp(from, to, (float)(position - index)) * current / short.MaxValue;
        }

        gain = current;
        return !stopped || current.X + current.Y > Inaudible;
    }
}
