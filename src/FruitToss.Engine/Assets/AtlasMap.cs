using System.Globalization;

namespace FruitToss.Engine.Assets;

/// <summary>
/// The asset tool's map of the atlas pages: one line per sprite, "path page x y width height".
/// A line that cannot be read is reported with its number and skipped, so that sprite is drawn from
/// its own file; so is a sprite that is not in the map at all.
/// </summary>
public sealed class AtlasMap
{
    /// <summary>The folder of the pages and the map.</summary>
    public const string Folder = "Atlases";

    /// <summary>The map's resource path (a text file written by the asset tool).</summary>
    public const string ResourcePath = Folder + "/atlas";

    /// <summary>Each page names its white square "page/white".</summary>
    public const string WhiteSpotSuffix = "/white";

    private readonly Dictionary<string, AtlasRegion> _regions;
    private readonly Dictionary<string, AtlasRegion> _whiteSpotsByFile = new(StringComparer.Ordinal);

    private AtlasMap(Dictionary<string, AtlasRegion> regions)
    {
        _regions = regions;
        foreach (var (path, region) in regions)
        {
            if (path == region.PagePath + WhiteSpotSuffix)
            {
                _whiteSpotsByFile[region.PageFile] = region;
            }
        }
    }

    public static AtlasMap Empty { get; } = new(new Dictionary<string, AtlasRegion>(StringComparer.Ordinal));

    public int Count => _regions.Count;

    public IEnumerable<string> SpritePaths => _regions.Keys;

    /// <param name="text">The map's text.</param>
    /// <param name="source">Named in messages about bad lines.</param>
    /// <param name="pageFile">The file of a page's resource path, or null when it has none.</param>
    /// <param name="report">Told each bad line; the error log when not given.</param>
    public static AtlasMap Parse(string text, string source, Func<string, string?> pageFile, Action<string>? report = null)
    {
        report ??= Debug.LogError;
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        var files = new Dictionary<string, string?>(StringComparer.Ordinal);
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var f = line.Split(' ');
            if (f.Length != 6 || !Int(f[2], out int x) || !Int(f[3], out int y) || !Int(f[4], out int w) || !Int(f[5], out int h) || w <= 0 || h <= 0)
            {
                report($"{source} line {number}: expected \"sprite page x y width height\", found \"{line}\"");
                continue;
            }
            if (!files.TryGetValue(f[1], out var file))
            {
                file = pageFile(f[1]);
                files[f[1]] = file;
                if (file == null)
                {
                    report($"{source} line {number}: the page '{f[1]}' is missing");
                }
            }
            if (file != null)
            {
                regions[f[0]] = new AtlasRegion(f[1], file, x, y, w, h);
            }
        }
        return new AtlasMap(regions);
    }

    public AtlasRegion? Find(string spritePath) => _regions.GetValueOrDefault(spritePath);

    /// <summary>The white square on the page in <paramref name="pageFile"/>, for flat colour drawn without leaving the page.</summary>
    public AtlasRegion? WhiteSpotOn(string pageFile) => _whiteSpotsByFile.GetValueOrDefault(pageFile);

    /// <summary>The sprites of <paramref name="spritePaths"/> that no page holds, in the order given.</summary>
    public List<string> Missing(IEnumerable<string> spritePaths) => spritePaths.Where(p => !_regions.ContainsKey(p)).ToList();

    private static bool Int(string s, out int value) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
