using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quellfire.Desktop;

/// <summary>Plays the engine's mix through the system's sound device.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    /// <summary>The library's pan law sets a centred stream at 0.6875 of its level on each side; this gives the mix its own level back.</summary>
    private const float CentredPanGain = 1 / 0.6875f;

    private readonly AudioStream stream = Raylib.LoadAudioStream(SoundOutput.SampleRate, BitsPerSample, Channels);

    private SoundDevice()
    {
        SoundOutput.IsConnected = true;
        Raylib.SetAudioStreamVolume(stream, CentredPanGain);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Without a device the game runs silent. It may be opened without a window, which otherwise quiets the library.</summary>
    public static SoundDevice? Open()
    {
        HushDriver();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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

    /// <summary>On a Linux machine without a sound card, the driver would otherwise fill the terminal with complaints.</summary>
    private static void HushDriver()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var driver)
            && NativeLibrary.TryGetExport(driver, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => SoundOutput.Mix(new Span<Vector2>(buffer, (int)frames));
}
