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

    // Sounds asked for and not yet due, played from Update rather than one routine each.
    private readonly List<WaitingSound> _waiting = new();

    /// <summary>The clip is resolved now; the wait counts game time, so slow motion delays it too.</summary>
    public void Play(string name, float delay)
    {
        if (!SaveManager.GetSound())
        {
            return;
        }
        var clip = Clip(name);
        if (clip == null)
        {
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Debug.LogError($"Routine not started: '{GameObject.Name}' is inactive.");
            return;
        }
        var clock = Runtime.Clock;
        _waiting.Add(new WaitingSound(clip, clock.Time + delay, clock.FrameCount));
    }

    /// <summary>Plays the sounds that are due, in the order they were asked for; none on the frame it was asked for.</summary>
    public override void Update()
    {
        var clock = Runtime.Clock;
        int kept = 0;
        for (int i = 0; i < _waiting.Count; i++)
        {
            var sound = _waiting[i];
            if (sound.AskedOnFrame != clock.FrameCount && clock.Time >= sound.Due)
            {
                Services.Audio.PlayOneShot(sound.Clip, 1f);
            }
            else
            {
                _waiting[kept++] = sound;
            }
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
    }

    /// <summary>Sounds still waiting are dropped when the manager is switched off, as its routines were.</summary>
    public override void OnDisable() => _waiting.Clear();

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

    private readonly record struct WaitingSound(AudioClip Clip, float Due, int AskedOnFrame);
}
