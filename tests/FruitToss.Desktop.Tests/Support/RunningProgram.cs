using System.Diagnostics;
using System.Text;

namespace FruitToss.Desktop.Tests.Support;

/// <summary>The program running in the background: what it has printed so far, and ways to stop it.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    public RunningProgram(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Waits, while the program runs, until its log file in <paramref name="dataFolder"/> holds <paramref name="text"/>.</summary>
    public void WaitForLog(string dataFolder, string text)
    {
        var log = Path.Combine(dataFolder, "fruit-toss.log");
        var until = DateTime.UtcNow + ProgramRun.Timeout;
        while (!(File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal)))
        {
            if (_process.HasExited || DateTime.UtcNow > until)
            {
                Assert.Fail($"The program never logged \"{text}\" (exited: {_process.HasExited}).\n{Output}\n{Errors}");
            }
            Thread.Sleep(20);
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "HUP"), as the system or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>As a crash or the kill -9 of a player would end it: no chance to tidy up.</summary>
    public ProgramRun.Result KillHard()
    {
        _process.Kill();
        return WaitForExit();
    }

    public ProgramRun.Result WaitForExit()
    {
        if (!_process.WaitForExit(ProgramRun.Timeout))
        {
            _process.Kill();
            Assert.Fail($"The program did not end within {ProgramRun.Timeout.TotalSeconds} s.");
        }
        _process.WaitForExit();
        return new ProgramRun.Result(_process.ExitCode, Output, Errors);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (text)
        {
            text.Append(line).Append('\n');
        }
    }
}
