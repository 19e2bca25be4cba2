using FruitToss.Engine.Assets;
using Microsoft.Xna.Framework.Audio;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// Every sound under Resources/Sounds decoded on the thread pool from before the window opens, one
/// after another on one thread: MonoGame's audio is only ever used by one thread at a time, since
/// the frame loop waits for these (<see cref="SoundOutput.AdoptDecoded"/>) before its own first use.
/// Nothing is logged here; the frame loop reports what failed.
/// </summary>
public sealed class SoundDecodes
{
    private readonly Task<List<DecodedSound>> _work;

    private SoundDecodes(Task<List<DecodedSound>> work)
    {
        _work = work;
    }

    /// <summary>Starts decoding; <paramref name="start"/> runs the work (the thread pool unless a test holds it back).</summary>
    public static SoundDecodes Begin(string resourcesRoot, Func<Func<List<DecodedSound>>, Task<List<DecodedSound>>>? start = null) =>
        new((start ?? Task.Run)(() => DecodeAll(new ResourceLibrary(resourcesRoot))));

    public bool IsDone => _work.IsCompleted;

    /// <summary>The sounds, waiting for them if need be.</summary>
    public List<DecodedSound> Wait() => _work.GetAwaiter().GetResult();

    /// <summary>A sound file as OpenAL plays it.</summary>
    public static SoundEffect Read(string file)
    {
        using var stream = File.OpenRead(file);
        return SoundEffect.FromStream(stream);
    }

    /// <summary>OpenAL failing to start shows up as one of these, depending on where it fails.</summary>
    public static bool IsNoAudio(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
        || e.InnerException is NoAudioHardwareException or DllNotFoundException;

    /// <summary>A file that cannot be read as a sound.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException;

    // Each file's sound, or why it has none; it stops at a missing audio device.
    private static List<DecodedSound> DecodeAll(ResourceLibrary resources)
    {
        var decoded = new List<DecodedSound>();
        foreach (var path in resources.PathsUnder("Sounds", ".wav"))
        {
            if (resources.FileFor(path, ".wav") is not { } file)
            {
                continue;
            }
            try
            {
                decoded.Add(new DecodedSound(path, file, Read(file), null));
            }
            catch (Exception e) when (IsNoAudio(e) || IsUnreadable(e))
            {
                decoded.Add(new DecodedSound(path, file, null, e));
                if (IsNoAudio(e))
                {
                    break;
                }
            }
        }
        return decoded;
    }
}
