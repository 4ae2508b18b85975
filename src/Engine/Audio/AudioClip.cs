namespace Wordspan.Engine;

/// <summary>A sound, named by the resource that holds its samples.</summary>
public sealed record AudioClip(string Name);

/// <summary>Where one-shot sounds go: the host's speakers, or nowhere.</summary>
public interface IAudioOutput
{
    /// <summary>Plays <paramref name="clip"/> once, alongside any sound still playing.</summary>
    void PlayOneShot(AudioClip clip, Vec3 position, float volume = 1f);
}

/// <summary>The output of headless runs and of machines without a sound device: keeps count of what would have played.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public List<AudioClip> Played { get; } = [];

    /// <summary>The volume of each play of <see cref="Played"/>, in the same order.</summary>
    public List<float> Volumes { get; } = [];

    public void PlayOneShot(AudioClip clip, Vec3 position, float volume = 1f)
    {
        Played.Add(clip);
        Volumes.Add(volume);
    }
}
