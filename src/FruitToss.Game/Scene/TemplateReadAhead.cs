using System.Text.Json.Serialization.Metadata;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Scene;

/// <summary>
/// The template files read and parsed ahead, on the thread pool while the host opens its window:
/// only the files' text and their data records, nothing of the scene. <see cref="GameplayTemplates.Load"/>
/// takes them instead of reading the folders itself; a file that could not be read or parsed gives
/// its error there, at the point where reading it would have.
/// </summary>
public static class TemplateReadAhead
{
    private static (string Root, Task<Dictionary<string, List<ReadTemplate>>> Reading)? _pending;

    /// <summary>Starts reading the templates under <paramref name="resourcesRoot"/>; the next load from that folder takes them.</summary>
    public static void Begin(string resourcesRoot) =>
        _pending = (resourcesRoot, Task.Run(() => new Dictionary<string, List<ReadTemplate>>(StringComparer.Ordinal)
        {
            [GameplayTemplates.EffectsFolder] = ReadFolder(resourcesRoot, GameplayTemplates.EffectsFolder, TemplateJsonContext.Default.EffectTemplateData),
            [GameplayTemplates.FruitsFolder] = ReadFolder(resourcesRoot, GameplayTemplates.FruitsFolder, TemplateJsonContext.Default.FruitTemplateData),
            [GameplayTemplates.KnivesFolder] = ReadFolder(resourcesRoot, GameplayTemplates.KnivesFolder, TemplateJsonContext.Default.KnifeTemplateData),
        }));

    /// <summary>What was read ahead for <paramref name="resourcesRoot"/>, by folder, waiting for it if need be; null when nothing was.</summary>
    internal static Dictionary<string, List<ReadTemplate>>? Take(string resourcesRoot)
    {
        if (_pending is not { } pending || pending.Root != resourcesRoot)
        {
            return null;
        }
        _pending = null;
        return pending.Reading.GetAwaiter().GetResult();
    }

    private static List<ReadTemplate> ReadFolder<T>(string resourcesRoot, string folder, JsonTypeInfo<T> type)
        where T : class
    {
        var read = new List<ReadTemplate>();
        try
        {
            foreach (var (path, file, text) in GameplayTemplates.ReadFolder(new ResourceLibrary(resourcesRoot), folder))
            {
                try
                {
                    read.Add(new ReadTemplate(path, file, TemplateJsonReader.Read(file, text, type), null));
                }
                catch (TemplateLoadException e)
                {
                    read.Add(new ReadTemplate(path, file, null, e));
                }
            }
        }
        catch (TemplateLoadException e)
        {
            // The folder is missing or a file cannot be read: reading stops there, as it would on the frame loop.
            read.Add(new ReadTemplate(null, null, null, e));
        }
        return read;
    }
}
