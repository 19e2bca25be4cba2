using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework.Audio;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// One-shot sounds through OpenAL. Each clip's WAV is decoded once and kept on the clip: at
/// start-up, away from the frame loop (<see cref="SoundDecodes"/>), or at its first play when no
/// start-up decoding covered it. Without a usable audio device the game runs silent: one log line,
/// then every play is skipped.
/// </summary>
public sealed class SoundOutput : IAudioOutput, IDisposable
{
    private static readonly object Unplayable = new();

    private readonly List<SoundEffect> _loaded = new();

    // The sounds being decoded since start-up, until they are taken in; then each file's sound (or Unplayable) until a clip takes it.
    private SoundDecodes? _decodes;
    private readonly Dictionary<string, object> _decoded = new(StringComparer.Ordinal);

    // The instances that may still sound, kept so that a pause can hold them; finished ones are dropped at the next play.
    private readonly List<SoundEffectInstance> _playing = new();
    private bool _paused;

    /// <param name="decodes">The sounds being decoded since start-up: a sound asked for before they are done waits for them.</param>
    public SoundOutput(SoundDecodes? decodes = null)
    {
        _decodes = decodes;
    }

    public bool IsSilent { get; private set; }

    /// <summary>The sounds started and not yet seen finished (tests).</summary>
    internal int PlayingCount => _playing.Count;

    /// <summary>The sounds decoded so far, preloaded or not (tests).</summary>
    internal int DecodedCount => _loaded.Count;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsSilent || _paused || volume <= 0)
        {
            return;
        }
        AdoptDecoded(wait: true);
        if (IsSilent)
        {
            return;
        }
        var effect = Decode(clip);
        if (effect == null)
        {
            return;
        }
        try
        {
            DropFinished();
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            _playing.Add(instance);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: dropping this one is fine.
        }
        catch (Exception e) when (SoundDecodes.IsNoAudio(e))
        {
            GoSilent(e);
        }
    }

    /// <summary>Whether the sounds decoded at start-up have all been taken in.</summary>
    public bool AllAdopted => _decodes == null;

    /// <summary>Takes in the sounds decoded since start-up once they are done (at once with <paramref name="wait"/>); called once a frame.</summary>
    public void AdoptDecoded(bool wait = false)
    {
        if (_decodes == null || (!wait && !_decodes.IsDone))
        {
            return;
        }
        var decoded = _decodes.Wait();
        _decodes = null;
        foreach (var (path, file, effect, problem) in decoded)
        {
            if (effect != null)
            {
                _loaded.Add(effect);
                _decoded[file] = effect;
            }
            else if (problem != null && Refuse(path, problem))
            {
                _decoded[file] = Unplayable;
            }
        }
    }

    public void SetPaused(bool paused)
    {
        AdoptDecoded(wait: true);
        if (_paused == paused || IsSilent)
        {
            _paused = paused;
            return;
        }
        _paused = paused;
        DropFinished();
        foreach (var instance in _playing)
        {
            if (paused)
            {
                instance.Pause();
            }
            else
            {
                instance.Resume();
            }
        }
    }

    private void DropFinished()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].State == SoundState.Stopped)
            {
                _playing[i].Dispose();
                _playing.RemoveAt(i);
            }
        }
    }

    private SoundEffect? Decode(AudioClip clip)
    {
        if (clip.NativeSound is SoundEffect known)
        {
            return known;
        }
        if (clip.NativeSound == Unplayable)
        {
            return null;
        }
        if (_decoded.Remove(clip.FilePath, out var ready))
        {
            clip.NativeSound = ready;
            return ready as SoundEffect;
        }
        try
        {
            var effect = SoundDecodes.Read(clip.FilePath);
            _loaded.Add(effect);
            clip.NativeSound = effect;
            return effect;
        }
        catch (Exception e) when (SoundDecodes.IsNoAudio(e) || SoundDecodes.IsUnreadable(e))
        {
            if (Refuse(clip.Path, e))
            {
                clip.NativeSound = Unplayable;
            }
            return null;
        }
    }

    /// <summary>
    /// A sound that could not be decoded: without an audio device the game goes silent (false);
    /// otherwise it is logged and the sound is skipped from now on (true).
    /// </summary>
    private bool Refuse(string path, Exception e)
    {
        if (SoundDecodes.IsNoAudio(e))
        {
            if (!IsSilent)
            {
                GoSilent(e);
            }
            return false;
        }
        Debug.LogError($"Sound '{path}' could not be decoded: {e.Message}");
        return true;
    }

    private void GoSilent(Exception e)
    {
        IsSilent = true;
        Debug.LogWarning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
    }

    public void Dispose()
    {
        AdoptDecoded(wait: true);
        foreach (var instance in _playing)
        {
            instance.Dispose();
        }
        _playing.Clear();
        foreach (var effect in _loaded)
        {
            effect.Dispose();
        }
        _loaded.Clear();
    }
}
