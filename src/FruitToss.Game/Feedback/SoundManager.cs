using System.Collections;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using FruitToss.Game.Data;

namespace FruitToss.Game.Feedback;

/// <summary>Plays the game's sounds by name ("Sounds/" + name) after a short delay, while sound is on.</summary>
public sealed class SoundManager : Component
{
    public const string SoundPrefix = "Sounds/";

    // Clips by sound name, so a sound played on every throw and hit does not build its path each time.
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>The clip is resolved now; the wait counts game time, so slow motion delays it too.</summary>
    public void Play(string name, float delay)
    {
        if (!SaveManager.GetSound())
        {
            return;
        }
        var clip = Clip(name);
        if (clip != null)
        {
            StartCoroutine(PlayLater(clip, delay));
        }
    }

    public bool IsExists(string name) => Clip(name) != null;

    private AudioClip? Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = Resources.Load<AudioClip>(SoundPrefix + name);
            _clips[name] = clip;
        }
        return clip;
    }

    private static IEnumerator PlayLater(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        Services.Audio.PlayOneShot(clip, 1f);
    }
}
