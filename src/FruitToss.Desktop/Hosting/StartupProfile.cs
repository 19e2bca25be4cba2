using System.Runtime;
using System.Runtime.CompilerServices;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// The runtime's start-up profile (multi-core JIT): the methods the game compiles until its first
/// frame is drawn are recorded to a file in the player's data folder (never beside the program,
/// which a package installs read-only), and at later starts the runtime
/// compiles them (and loads their types) on a thread of its own, ahead of the main thread needing
/// them. What is left to compile after the precompiled images is mostly the framework's generic
/// collections over the game's own value types, which no image of ours can hold.
/// The runtime writes the profile out again at every start, which costs the main thread more than
/// the replay saves, so it records only while the kept profile is missing or older than the
/// game's assemblies; otherwise it reads a copy in a folder of its own that is gone by the time
/// the runtime would write to it. Release builds on a JIT only (not a native build); where the
/// data folder cannot be written there is simply no profile.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    private static readonly string[] OwnAssemblies = ["FruitToss.dll", "FruitToss.Game.dll", "FruitToss.Engine.dll"];

    /// <summary>Starts compiling what the kept profile lists (recording a new one when it is due).</summary>
    public static void Begin(string dataFolder)
    {
#if !DEBUG
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            // A native build compiles nothing while it runs: there is nothing to record.
            return;
        }
        string folder = dataFolder;
        string kept = Path.Combine(folder, FileName);
        try
        {
            if (!IsCurrent(kept))
            {
                ProfileOptimization.SetProfileRoot(folder);
                ProfileOptimization.StartProfile(FileName);
                return;
            }
            string copy = Path.Combine(Path.GetTempPath(), $"fruit-toss-startup-{Environment.ProcessId}");
            Directory.CreateDirectory(copy);
            File.Copy(kept, Path.Combine(copy, FileName), overwrite: true);
            ProfileOptimization.SetProfileRoot(copy);
            // Reads the file before it returns; the compiling goes on in the background.
            ProfileOptimization.StartProfile(FileName);
            File.Delete(Path.Combine(copy, FileName));
            Directory.Delete(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No profile this time: everything is compiled when it is first called, as without one.
        }
#endif
    }

    /// <summary>Stops recording once the first frame is drawn, so a new profile holds the start-up alone.</summary>
    public static void End()
    {
#if !DEBUG
        ProfileOptimization.StartProfile(null);
#endif
    }

    /// <summary>A kept profile newer than every assembly of the game's own.</summary>
    private static bool IsCurrent(string kept)
    {
        if (!File.Exists(kept))
        {
            return false;
        }
        var recorded = File.GetLastWriteTimeUtc(kept);
        foreach (var assembly in OwnAssemblies)
        {
            if (File.GetLastWriteTimeUtc(Path.Combine(AppContext.BaseDirectory, assembly)) > recorded)
            {
                return false;
            }
        }
        return true;
    }
}
