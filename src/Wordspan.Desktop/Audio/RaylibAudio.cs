using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Audio;

/// <summary>
/// Plays the game's clips through the sound card. A clip is a WAV resource of the same name, loaded on first
/// use; overlapping plays of one clip use aliases, which share the samples of the loaded sound.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>How many plays of one clip may overlap; a further play restarts the oldest.</summary>
    const int MaxVoices = 8;

    readonly ResourceStore resources;
    readonly Log log;
    readonly Dictionary<string, Voices?> clips = [];

    RaylibAudio(ResourceStore resources, Log log)
    {
        this.resources = resources;
        this.log = log;
    }

    /// <summary>The sound card's output, or null (with one warning) when there is none.</summary>
    public static RaylibAudio? TryOpen(ResourceStore resources, Log log)
    {
        AlsaErrors.Silence();
        // raylib reports a missing device in its own words too; the warning below is the one the player sees.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(GameWindow.NativeLogLevel);
        if (IsAudioDeviceReady()) return new RaylibAudio(resources, log);
        log.Warning("No audio device could be opened; the game runs silent.");
        return null;
    }

    public void PlayOneShot(AudioClip clip, Vec3 position, float volume = 1f)
    {
        if (!clips.TryGetValue(clip.Name, out var voices)) clips[clip.Name] = voices = Load(clip.Name);
        voices?.Play(volume);
    }

    Voices? Load(string name)
    {
        var bytes = resources.TryLoadBytes(name);
        if (bytes is null)
        {
            log.Warning($"The sound '{name}' is missing from the game's resources; it stays silent.");
            return null;
        }
        var wave = LoadWaveFromMemory(".wav", bytes);
        if (!IsWaveValid(wave))
        {
            log.Warning($"The sound '{name}' is not a readable WAV file; it stays silent.");
            return null;
        }
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return new Voices(sound);
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values) voices?.Unload();
        clips.Clear();
        CloseAudioDevice();
    }

    /// <summary>One loaded clip and the aliases that let its plays overlap.</summary>
    sealed class Voices(Sound sound)
    {
        readonly List<Sound> aliases = [];
        int next;

        public void Play(float volume)
        {
            var voice = FreeVoice();
            SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
            PlaySound(voice);
        }

        Sound FreeVoice()
        {
            if (!IsSoundPlaying(sound)) return sound;
            foreach (var alias in aliases)
                if (!IsSoundPlaying(alias)) return alias;
            if (aliases.Count < MaxVoices - 1)
            {
                aliases.Add(LoadSoundAlias(sound));
                return aliases[^1];
            }
            next = (next + 1) % aliases.Count;
            return aliases[next];
        }

        public void Unload()
        {
            foreach (var alias in aliases) UnloadSoundAlias(alias);
            UnloadSound(sound);
        }
    }
}
