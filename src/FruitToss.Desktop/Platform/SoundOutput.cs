using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework.Audio;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// One-shot sounds through OpenAL. Each clip's WAV is decoded once and kept on the clip. Without a
/// usable audio device the game runs silent: one log line, then every play is skipped.
/// </summary>
public sealed class SoundOutput : IAudioOutput, IDisposable
{
    private static readonly object Unplayable = new();

    private readonly List<SoundEffect> _loaded = new();

    // The instances that may still sound, kept so that a pause can hold them; finished ones are dropped at the next play.
    private readonly List<SoundEffectInstance> _playing = new();
    private bool _paused;

    public bool IsSilent { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsSilent || _paused || volume <= 0)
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
        catch (Exception e) when (IsNoAudio(e))
        {
            GoSilent(e);
        }
    }

    /// <summary>Decodes the clips now, so no sound is decoded the first time it plays.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            if (IsSilent)
            {
                return;
            }
            Decode(clip);
        }
    }

    public void SetPaused(bool paused)
    {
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
        try
        {
            using var stream = File.OpenRead(clip.FilePath);
            var effect = SoundEffect.FromStream(stream);
            _loaded.Add(effect);
            clip.NativeSound = effect;
            return effect;
        }
        catch (Exception e) when (IsNoAudio(e))
        {
            GoSilent(e);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Debug.LogError($"Sound '{clip.Path}' could not be decoded: {e.Message}");
            clip.NativeSound = Unplayable;
            return null;
        }
    }

    /// <summary>OpenAL failing to start shows up as one of these, depending on where it fails.</summary>
    private static bool IsNoAudio(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
        || e.InnerException is NoAudioHardwareException or DllNotFoundException;

    private void GoSilent(Exception e)
    {
        IsSilent = true;
        Debug.LogWarning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
    }

    public void Dispose()
    {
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
