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

    /// <summary>The clip is resolved now; the wait counts game time, so slow motion delays it too.</summary>
    public void Play(string name, float delay)
    {
        if (!SaveManager.GetSound())
        {
            return;
        }
        var clip = Resources.Load<AudioClip>(SoundPrefix + name);
        if (clip != null)
        {
            StartCoroutine(PlayLater(clip, delay));
        }
    }

    public bool IsExists(string name) => Resources.Load<AudioClip>(SoundPrefix + name) != null;

    private static IEnumerator PlayLater(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        Services.Audio.PlayOneShot(clip, 1f);
    }
}
