using System.Diagnostics;
using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Fonts;

/// <summary>
/// Copies the shipped fonts and their licences from the system's font packages (Debian's
/// fonts-lato, fonts-droid-fallback and fonts-noto-cjk), and cuts the Chinese face: the glyphs of
/// Noto Sans CJK SC Bold for the characters the tables use (cjk_subset.py, with python3-fonttools).
/// Where a source is missing, the committed copy in the output is left as it is.
/// </summary>
public static class FontCopier
{
    public const string NotoCjkSource = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    public const string ChineseTarget = "Fonts/NotoSansSC-Bold-Subset.ttf";
    private const string SystemPython = "/usr/bin/python3";

    private static readonly (string Source, string Target)[] Files =
    [
        ("/usr/share/fonts/truetype/lato/Lato-Black.ttf", "Fonts/Lato-Black.ttf"),
        ("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", "Fonts/DroidSansFallbackFull.ttf"),
        ("/usr/share/doc/fonts-lato/copyright", "Fonts/LICENSE-Lato.txt"),
        ("/usr/share/doc/fonts-droid-fallback/copyright", "Fonts/LICENSE-DroidSansFallback.txt"),
        ("/usr/share/doc/fonts-noto-cjk/copyright", "Fonts/LICENSE-NotoSansCJK.txt"),
    ];

    public static void Run(OutputFolder output)
    {
        CopyFiles(output);
        CutChineseFace(output);
    }

    private static void CopyFiles(OutputFolder output)
    {
        foreach (var (source, target) in Files)
        {
            if (File.Exists(source))
            {
                output.WriteBytes(target, File.ReadAllBytes(source));
            }
            else if (File.Exists(Path.Combine(output.Root, target)))
            {
                Console.WriteLine($"fonts: {source} not installed, keeping the existing {target}");
                output.NoteExisting(target);
            }
            else
            {
                Console.Error.WriteLine($"fonts: {source} not installed and no {target} yet (apt-get install fonts-lato fonts-droid-fallback)");
            }
        }
    }

    /// <summary>
    /// Runs cjk_subset.py over the tables beside the output (assets/Tables). Without python3, its
    /// fontTools or the Noto source the committed face stays, and the tool says why.
    /// </summary>
    private static void CutChineseFace(OutputFolder output)
    {
        string tables = Path.GetFullPath(Path.Combine(output.Root, "..", "Tables"));
        string script = Path.Combine(AppContext.BaseDirectory, "Fonts", "cjk_subset.py");
        string target = output.Prepare(ChineseTarget);
        string? missing = !File.Exists(NotoCjkSource) ? $"{NotoCjkSource} not installed (apt-get install fonts-noto-cjk)"
            : !Directory.Exists(tables) ? $"no tables at {tables}"
            : null;
        if (missing == null)
        {
            // Debian's python3-fonttools serves the system's own python3, whatever else is first on the PATH.
            var start = new ProcessStartInfo(File.Exists(SystemPython) ? SystemPython : "python3") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in new[] { script, tables, target, NotoCjkSource })
            {
                start.ArgumentList.Add(argument);
            }
            try
            {
                using var process = Process.Start(start)!;
                string errors = process.StandardError.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode == 0)
                {
                    output.NoteExisting(ChineseTarget);
                    return;
                }
                missing = $"cjk_subset.py failed (apt-get install python3-fonttools?): {errors.Trim()}";
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                missing = $"python3 could not be started ({e.Message})";
            }
        }
        if (File.Exists(target))
        {
            Console.WriteLine($"fonts: {missing}; keeping the existing {ChineseTarget}");
            output.NoteExisting(ChineseTarget);
        }
        else
        {
            Console.Error.WriteLine($"fonts: {missing}, and no {ChineseTarget} yet");
        }
    }

    /// <summary>The bold display face for drawn digits, from the output folder once copied.</summary>
    public static string LatoBlackPath(OutputFolder output) => Path.Combine(output.Root, "Fonts/Lato-Black.ttf");
}
