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

    public bool IsSilent { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsSilent || volume <= 0)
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
            // False when too many sounds already play; dropping one then is fine.
            effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e) when (IsNoAudio(e))
        {
            GoSilent(e);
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
        foreach (var effect in _loaded)
        {
            effect.Dispose();
        }
        _loaded.Clear();
    }
}
