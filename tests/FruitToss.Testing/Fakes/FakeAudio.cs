using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records every clip played, with the game time it started at, so tests can check sound delays.</summary>
public sealed class FakeAudio : IAudioOutput
{
    public readonly record struct PlayedClip(string Path, float Time, float Volume);

    public List<PlayedClip> Played { get; } = new();

    /// <summary>The resource paths played, in order ("Sounds/game_miss").</summary>
    public IEnumerable<string> Paths => Played.Select(p => p.Path);

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var time = Runtime.HasCurrent ? Runtime.Current.Clock.Time : 0f;
        Played.Add(new PlayedClip(clip.Path, time, volume));
    }

    /// <summary>Whether the sounds are paused now.</summary>
    public bool IsPaused { get; private set; }

    public void SetPaused(bool paused) => IsPaused = paused;

    public void Clear() => Played.Clear();
}
