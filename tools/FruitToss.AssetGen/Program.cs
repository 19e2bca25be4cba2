/*
 * Runs the asset generator from the command line as one pass through Main. Options are parsed and
 * checked first, then the target folders are resolved, and only then does a generator run, so a
 * bad option or an unresolved folder ends the run before a generator starts. The generators share
 * an OutputFolder, which the closing file count is read from. Exit code 0 means done, 1 a folder
 * that could not be resolved, 2 a bad command line.
 */
using FruitToss.AssetGen.Atlases;
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Fonts;
using FruitToss.AssetGen.GameIcon;
using FruitToss.AssetGen.Sounds;
using FruitToss.AssetGen.Sprites;

namespace FruitToss.AssetGen;

/// <summary>
/// Draws every sprite and synthesizes every sound of the game into assets/Resources, and the game's
/// icon into packaging/icon (with --only icon, that alone).
/// Usage: dotnet run --project tools/FruitToss.AssetGen -- [--out DIR] [--only sprites|sounds|fonts|atlases|icon]
/// A review sheet of what is there: --contact-sheet FILE [--filter TEXT] [--zoom N] (writes nothing else).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null;
        string? only = null;
        string? sheet = null;
        string sheetFilter = "";
        float sheetZoom = 1f;
        for (int i = 0; i < args.Length; i++)
        {
            // An option that needs a value matches only if another argument follows, so a trailing
            // "--out" drops to the default case and exits with 2. The value is taken as it stands:
            // "--out --only" makes "--only" the folder.
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                case "--contact-sheet" when i + 1 < args.Length:
                    sheet = args[++i];
                    break;
                case "--filter" when i + 1 < args.Length:
                    sheetFilter = args[++i];
                    break;
                // The guard only peeks at the next argument, so the index moves on in the body.
                // "--zoom abc" fails the parse and is reported as an unknown or incomplete option.
                case "--zoom" when i + 1 < args.Length && float.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out float z):
                    sheetZoom = z;
                    i++;
                    break;
                case "-h" or "--help":
                    Console.WriteLine("usage: FruitToss.AssetGen [--out DIR] [--only sprites|sounds|fonts|atlases|icon] [--contact-sheet FILE [--filter TEXT] [--zoom N]]");
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown or incomplete option '{args[i]}'; usage: FruitToss.AssetGen [--out DIR] [--only sprites|sounds|fonts|atlases|icon] [--contact-sheet FILE [--filter TEXT] [--zoom N]]");
                    return 2;
            }
        }
        // Checked after the loop, so when --only is repeated the last one counts.
        if (only is not (null or "sprites" or "sounds" or "fonts" or "atlases" or "icon"))
        {
            Console.Error.WriteLine($"--only takes sprites, sounds, fonts, atlases or icon, not '{only}'");
            return 2;
        }

        OutputFolder output;
        OutputFolder? icon = null;
        try
        {
            output = new OutputFolder(outDir ?? OutputFolder.FindDefaultRoot());
            if (only is null or "icon")
            {
                // --out moves the icon only together with --only icon; in a full run the icon
                // still goes to the folder FindIconFolder returns.
                icon = new OutputFolder(only == "icon" && outDir != null ? outDir : OutputFolder.FindIconFolder());
            }
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        if (sheet != null)
        {
            ContactSheet.Write(output.Root, sheetFilter, sheet, sheetZoom);
            return 0;
        }

        if (icon != null)
        {
            Console.WriteLine($"writing the icon into {icon.Root}");
            IconFiles.WriteAll(icon);
            if (only == "icon")
            {
                Console.WriteLine($"{icon.Written.Count} files");
                return 0;
            }
        }
        Console.WriteLine($"writing into {output.Root}");
        if (only is null or "fonts" or "sprites")
        {
            // Sprites draw their digits with Lato, so the fonts come first.
            FontCopier.Run(output);
        }
        if (only is null or "sprites")
        {
            SpriteCatalog.DrawAll(output);
        }
        if (only is null or "sounds")
        {
            SoundCatalog.WriteAll(output);
        }
        // With --only atlases no sprite is drawn first, so the pages are built without a fresh
        // drawing pass.
        if (only is null or "sprites" or "atlases")
        {
            // Last, so every sprite there is, drawn by whichever family, lands on a page.
            AtlasWriter.Write(output);
        }
        // Icon files are written through their own OutputFolder and are not part of this count.
        Console.WriteLine($"{output.Written.Count} files");
        return 0;
    }
}
