using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Platform;

/// <summary>Plays one-shot clips; several overlap freely.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Paused: the sounds that play hold where they are and new ones are dropped; unpaused, they go on.</summary>
    void SetPaused(bool paused);
}
