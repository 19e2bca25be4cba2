using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Demo;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Services;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Hosting;
using FruitToss.Engine.Platform;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The pictures, the sounds and the preference store's library start loading on the thread
        // pool at once, while the command line is read and the window opens.
        PreferenceStoreWarmUp.Start();
        var loading = StartupLoading.Begin(ResourceLibrary.DefaultRoot());
        return HostCommand.Run(args, options => Run(options, loading));
    }

    /// <summary>The scene the window shows: the game's, or the engine demo with --demo.</summary>
    private static ISceneBuilder CreateScene(HostOptions options) => options.Demo ? new DemoScene() : new GameSceneBuilder();

    private static int Run(HostOptions options, StartupLoading loading)
    {
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine(e.Message);
            return HostCommand.RunFailure;
        }

        // Before anything in the folder is touched (the log is rotated when the services start).
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock == null)
        {
            Console.Error.WriteLine(DataFolderLock.AlreadyRunning(dataFolder));
            return 1;
        }
        StartupProfile.Begin(dataFolder);

        using var services = DesktopServices.Install(dataFolder, options.Verbose);
        if (folderLock.Problem is { } lockProblem)
        {
            Debug.LogError(lockProblem);
        }
        LaunchOptions.Dev = options.Dev;
        LaunchOptions.Autoplay = options.Autoplay;
        LaunchOptions.Headless = options.IsHeadless;
        int seed = options.Seed ?? Environment.TickCount & int.MaxValue;
        if (options.Seed == null)
        {
            // Logged so that a surprising session can be replayed with --seed.
            Debug.Log($"Seed {seed}");
        }
        try
        {
            using var signals = CloseSignals.Register();
            using var game = new FruitTossGame(options, seed, CreateScene(options), loading)
            {
                WindowOpened = services.WindowOpened,
                WindowFile = Path.Combine(dataFolder, WindowStateFile.FileName),
                CloseRequest = () => signals.Received,
            };
            game.Run();
            // Once the loop is over, what has to reach the disk is closed (the recording, the save,
            // the log, the folder's lock) and the process ends, leaving the window, the graphics
            // device and the audio to the system: MonoGame's own teardown of them would only
            // delay the exit.
            game.CloseRecording();
            services.Dispose();
            folderLock.Dispose();
            Environment.Exit(game.ExitCode);
            return game.ExitCode;
        }
        catch (ContentException e)
        {
            // Broken shipped data: the message says where; a stack trace would only get in the way.
            // It goes to the error output once, and to the log file, not to the console log as well.
            Console.Error.WriteLine(e.Message);
            services.LogFile?.Write(LogLevel.Error, e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // Once in the terminal; the whole exception is in the log file for whoever looks into it.
            Debug.LogError($"The game stopped: {e.GetType().Name}: {e.Message} (the log file {FileLogSink.FileName} has the details)");
            Debug.Log(e.ToString());
            return 1;
        }
    }
}
