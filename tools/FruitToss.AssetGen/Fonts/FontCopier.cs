using FruitToss.AssetGen.Common;

namespace FruitToss.AssetGen.Fonts;

/// <summary>
/// Copies the shipped fonts and their licences from the system's font packages (Debian's
/// fonts-lato and fonts-droid-fallback). Where a source file is missing, the committed copy in the
/// output is left as it is.
/// </summary>
public static class FontCopier
{
    private static readonly (string Source, string Target)[] Files =
    [
        ("/usr/share/fonts/truetype/lato/Lato-Black.ttf", "Fonts/Lato-Black.ttf"),
        ("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", "Fonts/DroidSansFallbackFull.ttf"),
        ("/usr/share/doc/fonts-lato/copyright", "Fonts/LICENSE-Lato.txt"),
        ("/usr/share/doc/fonts-droid-fallback/copyright", "Fonts/LICENSE-DroidSansFallback.txt"),
    ];

    public static void Run(OutputFolder output)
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

    /// <summary>The bold display face for drawn digits, from the output folder once copied.</summary>
    public static string LatoBlackPath(OutputFolder output) => Path.Combine(output.Root, "Fonts/Lato-Black.ttf");
}
