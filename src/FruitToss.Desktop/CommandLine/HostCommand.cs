using System.CommandLine;
using FruitToss.Desktop.Devices;

namespace FruitToss.Desktop.CommandLine;

/// <summary>
/// The program's command line: options, their checks and help. A command line that cannot be used
/// prints one line saying which option and what it takes, then "Try --help", to standard error,
/// and exits with <see cref="UsageError"/>.
/// </summary>
public static class HostCommand
{
    /// <summary>Exit code of a command line the program cannot use (a bad option, a bad input script).</summary>
    public const int UsageError = 2;

    /// <summary>Exit code of a failure while running (broken shipped data, an unusable data folder).</summary>
    public const int RunFailure = 1;

    /// <summary>
    /// Printed as the last line of the refusals here, both those after parsing and those inside the
    /// action.
    /// </summary>
    public const string TryHelp = "Try --help for the list of options.";

    /// <summary>Parses <paramref name="args"/> and runs the game with them, or refuses them.</summary>
    public static int Run(string[] args, Func<HostOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        // Settled before parsing because a refusal is written here directly, without the
        // invocation that would otherwise carry the writer.
        error ??= Console.Error;
        var result = Create(run).Parse(args);
        // Null means the line is usable. Anything else ends here, so the action never starts on
        // options that failed their checks.
        var usage = UsageMessage.Of(result);
        if (usage != null)
        {
            error.WriteLine(usage);
            error.WriteLine(TryHelp);
            return UsageError;
        }
        // Invoke runs the action set in Create, or prints the help when --help was given, in which
        // case the run delegate isn't called. The action takes its error writer from this
        // configuration.
        return result.Invoke(new InvocationConfiguration { Output = output ?? Console.Out, Error = error });
    }

    public static RootCommand Create(Func<HostOptions, int> run)
    {
        var dataDir = OptionValue.Text("--data-dir", "DIR", "Folder for saves and logs (default: the player's data folder).", "a folder");
        var seed = OptionValue.WholeNumber("--seed", "N", "Random seed; a seed, scene and input script replay exactly.", $"a whole number from {int.MinValue} to {int.MaxValue}", int.MinValue, int.MaxValue);
        var frames = OptionValue.WholeNumber("--frames", "N", "Run N frames of 1/60 s as fast as possible, then exit.", $"a number of frames from 1 to {int.MaxValue}", 1, int.MaxValue);
        var screenshot = OptionValue.Text("--screenshot", "FILE", "With --frames: write the last frame to this PNG.", "a PNG file to write");
        var inputScript = OptionValue.Text("--input-script", "FILE", "Timed pointer and key events to play (one '<frame> <event> ...' a line).", "a script file to read");
        var record = OptionValue.Text("--record", "FILE", "Write the seed and every input event of the session to FILE, as an input script.", "a file to write");
        var window = OptionValue.Create<(int Width, int Height)>("--window", "WxH", $"Window size in pixels (default: fitted to the display, or as left last time; {HostOptions.DefaultWidth}x{HostOptions.DefaultHeight} with --frames).", WindowSize.Takes, WindowSize.Parse);
        var dev = OptionValue.Flag("--dev", "Make the debug console reachable.");
        var autoplay = OptionValue.Flag("--autoplay", "Let the game play itself.");
        var demo = OptionValue.Flag("--demo", "Show the host's demo scene instead of the game.");
        var verbose = OptionValue.Flag("--verbose", "Show every log line in the terminal, not only warnings and errors.");
        var ads = OptionValue.Create<AdsMode>("--ads", "house|none|fail", "Advertising: house ads drawn in the window (default), none at all, or loads that fail.", AdOptions.ModeTakes, AdOptions.ReadMode);
        var adSeconds = OptionValue.Create<float>("--ad-seconds", "S", $"Length of the house video clip (default: {AdOptions.DefaultSeconds} s).", AdOptions.SecondsTakes, AdOptions.ReadSeconds);

        var root = new RootCommand("Fruit Toss: throw knives up at the fruits before they fall.")
        {
            dataDir,
            seed,
            frames,
            screenshot,
            inputScript,
            record,
            window,
            dev,
            autoplay,
            demo,
            verbose,
            ads,
            adSeconds,
        };
        root.Validators.Add(r =>
        {
            if (r.GetResult(screenshot) != null && r.GetResult(frames) == null)
            {
                r.AddError(OptionValue.Refusal("--screenshot", "it works only with --frames N", "the PNG file the last frame run is written to"));
            }
        });
        root.SetAction(result =>
        {
            InputScript? script = null;
            if (result.GetValue(inputScript) is { } path)
            {
                try
                {
                    script = InputScript.Load(path);
                }
                catch (InputScriptException e)
                {
                    result.InvocationConfiguration.Error.WriteLine($"--input-script: {e.Message}");
                    result.InvocationConfiguration.Error.WriteLine(TryHelp);
                    return UsageError;
                }
            }
            // Files the run writes are checked before the window opens, not found unwritable at the end.
            foreach (var (name, output, makesFolder) in new[] { ("--record", result.GetValue(record), false), ("--screenshot", result.GetValue(screenshot), true) })
            {
                if (output != null && !CanWrite(output, makesFolder, out string? why))
                {
                    result.InvocationConfiguration.Error.WriteLine($"{name}: '{output}' cannot be written: {why}");
                    result.InvocationConfiguration.Error.WriteLine(TryHelp);
                    return UsageError;
                }
            }
            var givenSize = result.GetValue(window);
            var size = givenSize ?? (HostOptions.DefaultWidth, HostOptions.DefaultHeight);
            return run(new HostOptions
            {
                DataDir = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
                Frames = result.GetValue(frames),
                Screenshot = result.GetValue(screenshot),
                InputScript = script,
                Record = result.GetValue(record),
                WindowWidth = size.Width,
                WindowHeight = size.Height,
                WindowGiven = givenSize != null,
                Dev = result.GetValue(dev),
                Autoplay = result.GetValue(autoplay),
                Demo = result.GetValue(demo),
                Verbose = result.GetValue(verbose),
                Ads = result.GetValue(ads) ?? AdsMode.House,
                AdSeconds = result.GetValue(adSeconds) ?? AdOptions.DefaultSeconds,
            });
        });
        return root;
    }

    /// <summary>
    /// Whether a file can be written at <paramref name="path"/> later, found by opening it for
    /// writing and leaving nothing that was not there (a file that is there keeps what it holds).
    /// With <paramref name="makesFolder"/> its folder is made, as the writer would make it.
    /// </summary>
    private static bool CanWrite(string path, bool makesFolder, out string? why)
    {
        why = null;
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                why = "it is a folder";
                return false;
            }
            if (makesFolder && Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            using var probe = File.Exists(full)
                ? new FileStream(full, FileMode.Open, FileAccess.Write)
                : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message;
            return false;
        }
    }
}
