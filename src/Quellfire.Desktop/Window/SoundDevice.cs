using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quellfire.Desktop;

/// <summary>Plays the engine's mix through the system's sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    private readonly AudioStream stream = Raylib.LoadAudioStream(SoundOutput.SampleRate, BitsPerSample, Channels);

    private SoundDevice()
    {
        SoundOutput.IsConnected = true;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Without a device the game runs silent.</summary>
    public static SoundDevice? Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundDevice();
        }

        Log.Info("There is no sound device; the game runs silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        SoundOutput.IsConnected = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => SoundOutput.Mix(new Span<Vector2>(buffer, (int)frames));
}
