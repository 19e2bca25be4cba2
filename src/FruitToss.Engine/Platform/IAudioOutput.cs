using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Platform;

/// <summary>Plays one-shot clips; several overlap freely.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);
}
