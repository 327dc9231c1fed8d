using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>Feeds the engine's mixer to the system's audio device, on the device's own thread.</summary>
internal sealed class Speaker : IAudioOutput, IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    // The device's callback carries no state, and a process has one device.
    private static readonly Mixer Mixer = new();

    private readonly AudioStream stream;

    private unsafe Speaker()
    {
        stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Gives the host its sound output. Without a device the game runs silently.</summary>
    public static void Connect(GameHost host)
    {
        SilenceAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device was found; the game runs silently.");
            return;
        }

        host.Provide<IAudioOutput>(new Speaker());
        host.BackgroundChanged += inBackground => Mixer.IsSuspended = inBackground;
        _ = AudioClip.Prepare("Vorn/Sounds");
    }

    public void Play(Voice voice) => Mixer.Play(voice);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // Without a sound card it would print a page of complaints about every device that it tries.
    private static unsafe void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            _ = ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => Mixer.Fill(new Span<Vector2>(buffer, (int)frames));
}
