using System.CommandLine;
using FruitToss.Desktop.Devices;

namespace FruitToss.Desktop.CommandLine;

/// <summary>The program's command line: options, their checks and help.</summary>
public static class HostCommand
{
    /// <summary>Exit code of a command line that names something unusable (a bad input script, say).</summary>
    public const int UsageError = 2;

    public static RootCommand Create(Func<HostOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves and logs (default: the player's data folder).", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Random seed; a seed, scene and input script replay exactly.", HelpName = "N" };
        var frames = new Option<int?>("--frames") { Description = "Run N frames of 1/60 s as fast as possible, then exit.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "With --frames: write the last frame to this PNG.", HelpName = "FILE" };
        var inputScript = new Option<string?>("--input-script") { Description = "Timed pointer and key events to play (one '<frame> <event> ...' a line).", HelpName = "FILE" };
        var window = new Option<string>("--window") { Description = "Window size in pixels.", HelpName = "WxH", DefaultValueFactory = _ => $"{HostOptions.DefaultWidth}x{HostOptions.DefaultHeight}" };
        var dev = new Option<bool>("--dev") { Description = "Make the debug console reachable." };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself." };
        var demo = new Option<bool>("--demo") { Description = "Show the host's demo scene instead of the game." };

        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is <= 0)
            {
                r.AddError("--frames must be 1 or more.");
            }
        });
        window.Validators.Add(r =>
        {
            if (WindowSize.Parse(r.GetValueOrDefault<string>() ?? "", out var error) == null)
            {
                r.AddError(error!);
            }
        });

        var root = new RootCommand("Fruit Toss: throw knives up at the fruits before they fall.")
        {
            dataDir, seed, frames, screenshot, inputScript, window, dev, autoplay, demo,
        };
        root.Validators.Add(r =>
        {
            if (r.GetValue(screenshot) != null && r.GetValue(frames) == null)
            {
                r.AddError("--screenshot needs --frames N (the frame it shows is the last one run).");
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
                    Console.Error.WriteLine(e.Message);
                    return UsageError;
                }
            }
            var size = WindowSize.Parse(result.GetValue(window)!, out _)!.Value;
            return run(new HostOptions
            {
                DataDir = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
                Frames = result.GetValue(frames),
                Screenshot = result.GetValue(screenshot),
                InputScript = script,
                WindowWidth = size.Width,
                WindowHeight = size.Height,
                Dev = result.GetValue(dev),
                Autoplay = result.GetValue(autoplay),
                Demo = result.GetValue(demo),
            });
        });
        return root;
    }
}
