using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Audio;

/// <summary>Plays the mixer through the system's default output. SDL pulls on its own thread, so a slow frame leaves no gap.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private const int FramesPerBlock = 512;

    /// <summary>The most that closing waits for the paused mixer to fade out, in milliseconds.</summary>
    private const int LongestFade = 250;

    /// <summary>Time for the last of the fade, already handed over, to leave the speaker, in milliseconds.</summary>
    private const uint DeviceLatency = 40;

    private const uint Poll = 5;

    private SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public bool TryStart(Mixer mixer)
    {
        // With no sound card the kernel's sound library fills the terminal with complaints, so only sound servers are tried.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return ReportSilence();

        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        return (_stream is not null && SDL_ResumeAudioStreamDevice(_stream)) || ReportSilence();
    }

    /// <summary>Lets a paused mixer fade out before the stream shuts, so that quitting does not end on a click.</summary>
    public void Dispose()
    {
        if (_stream is not null)
        {
            WaitForSilence(_mixer.Target);
            SDL_DestroyAudioStream(_stream);
        }

        _stream = null;
        _mixer.Dispose();
    }

    private static void WaitForSilence(Mixer mixer)
    {
        for (var waited = 0u; !mixer.IsSilent && waited < LongestFade; waited += Poll)
            SDL_Delay(Poll);
        SDL_Delay(DeviceLatency);
    }

    private static bool ReportSilence()
    {
        Log.Info($"No sound device, so the game is silent: {SDL_GetError()}");
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc Vector2[FramesPerBlock];
        for (var wanted = bytesWanted / sizeof(Vector2); wanted > 0; wanted -= FramesPerBlock)
        {
            var frames = Math.Min(wanted, FramesPerBlock);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<Vector2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
