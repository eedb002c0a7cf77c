using System.Runtime.InteropServices;

namespace Quellfire.Playtest;

/// <summary>Takes the game's mix in step with the stepped clock and keeps it as a wave file, so that what a player hears can be measured.</summary>
internal sealed class SoundRecorder : IDisposable
{
    private const int HeaderBytes = 44;

    private readonly FileStream file;
    private Vector2[] buffer = new Vector2[4096];
    private double owed;
    private long frames;

    public SoundRecorder(string path)
    {
        file = File.Create(path);
        file.Write(new byte[HeaderBytes]);
        SoundOutput.IsConnected = true;
    }

    /// <summary>How much has been kept so far.</summary>
    public double Seconds => (double)frames / SoundOutput.SampleRate;

    /// <summary>Mixes as many samples as the frame lasted.</summary>
    public void Take(TimeSpan length)
    {
        owed += length.TotalSeconds * SoundOutput.SampleRate;
        var count = (int)owed;
        owed -= count;
        if (count > buffer.Length)
        {
            buffer = new Vector2[count];
        }

        var frame = buffer.AsSpan(0, count);
        SoundOutput.Mix(frame);
        file.Write(MemoryMarshal.AsBytes(frame));
        frames += count;
    }

    public void Dispose()
    {
        file.Position = 0;
        using var header = new BinaryWriter(file);
        var data = (int)(frames * 8);
        header.Write("RIFF"u8);
        header.Write(HeaderBytes - 8 + data);
        header.Write("WAVEfmt "u8);
        header.Write(16);
        header.Write((short)3);
        header.Write((short)2);
        header.Write(SoundOutput.SampleRate);
        header.Write(SoundOutput.SampleRate * 8);
        header.Write((short)8);
        header.Write((short)32);
        header.Write("data"u8);
        header.Write(data);
    }
}
