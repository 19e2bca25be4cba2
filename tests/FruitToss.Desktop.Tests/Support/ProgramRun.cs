using System.Diagnostics;

namespace FruitToss.Desktop.Tests.Support;

/// <summary>
/// Starts the real program (the built FruitToss.dll) as a child process and collects what it
/// printed. Sound goes to OpenAL's null driver; the window needs an X display (xvfb-run).
/// </summary>
public static class ProgramRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>Fails with a clear message when there is no display to open a window on.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("These checks open a real window and need an X display: run the tests under xvfb-run (DISPLAY is not set).");
        }
    }

    /// <summary>Runs the program on the host's demo scene, whatever the default scene is.</summary>
    public static Result RunDemo(params string[] args) => Run(["--demo", .. args]);

    public static Result Run(params string[] args) => RunProgram(ProgramPath, args);

    /// <summary>Runs a given copy of the program (an install whose files a test changed, say).</summary>
    public static Result RunProgram(string programPath, params string[] args)
    {
        using var process = Process.Start(StartInfo(programPath, args)) ?? throw new InvalidOperationException("dotnet could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not finish within {Timeout.TotalSeconds} s: fruittoss {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and returns at once; the test stops it (a signal, a kill) and collects its output.</summary>
    public static RunningProgram Start(params string[] args) => new(Process.Start(StartInfo(ProgramPath, args))
        ?? throw new InvalidOperationException("dotnet could not be started"));

    /// <summary>As <see cref="Start"/>, on the X display <paramref name="display"/> (a <see cref="VirtualDisplay"/>'s name).</summary>
    public static RunningProgram StartOn(string display, params string[] args)
    {
        var start = StartInfo(ProgramPath, args);
        start.Environment["DISPLAY"] = display;
        return new(Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started"));
    }

    private static ProcessStartInfo StartInfo(string programPath, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(programPath)!,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(programPath);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return start;
    }

    /// <summary>The program as built beside its project (same configuration as these tests).</summary>
    public static string ProgramPath { get; } = FindBuilt(Path.Combine("src", "FruitToss.Desktop"), "FruitToss.dll");

    /// <summary>The frame-time harness under bench/, built with the solution.</summary>
    public static string BenchPath => FindBuilt(Path.Combine("bench", "FruitToss.Bench"), "FruitToss.Bench.dll");

    /// <summary>A helper program built beside these tests (a project they reference).</summary>
    public static string Beside(string dll)
    {
        var path = Path.Combine(AppContext.BaseDirectory, dll);
        return File.Exists(path) ? path : throw new FileNotFoundException($"{dll} was not built beside the tests", path);
    }

    private static string FindBuilt(string project, string dll)
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testDir.Name, configuration = testDir.Parent!.Name;
        for (var dir = testDir; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, project, "bin", configuration, framework, dll);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        var beside = Path.Combine(testDir.FullName, dll);
        return File.Exists(beside) ? beside : throw new FileNotFoundException($"{dll} was not built", beside);
    }
}
