/*
 * Keeps a sound as authored raw bytes and works out samples, frame count and length from them at
 * each call.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>A recorded sound: 16-bit samples, with two channels interleaved.</summary>
public sealed class AudioClip : Asset
{
    [Authored] private byte[] data = [];
    /// <summary>
    /// Not 0, since Length divides by it.
    /// </summary>
    [Authored] private int sampleRate = 1;
    [Authored] private int channels = 1;

    public AudioClip()
    {
    }

    public AudioClip(ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        // Copied, so the caller may reuse its buffer.
        data = MemoryMarshal.AsBytes(samples).ToArray();
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data);

    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>
    /// Rounds down to whole frames: 5 stereo samples give 2.
    /// </summary>
    public int FrameCount => Samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;
}
