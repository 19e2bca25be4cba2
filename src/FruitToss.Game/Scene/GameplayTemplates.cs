using System.Text.Json.Serialization.Metadata;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Scene;

/// <summary>
/// Reads every template file under Prefabs/Effects, Prefabs/Fruits and Prefabs/Knifes, registers
/// each under its resource path ("Prefabs/Fruits/Fruit_Apple"), links the templates they name, and
/// checks that every fruit and knife of the tables has one. Any problem stops start-up with a
/// <see cref="TemplateLoadException"/>, never later in a level.
/// </summary>
public static class GameplayTemplates
{
    public const string EffectsFolder = "Prefabs/Effects";
    public const string FruitsFolder = "Prefabs/Fruits";
    public const string KnivesFolder = "Prefabs/Knifes";
    public const string PooPath = "Prefabs/Fruits/Poo";
    public const string FruitPrefix = "Prefabs/Fruits/Fruit_";

    /// <summary>Loads and registers the templates and checks them against the tables.</summary>
    public static IReadOnlyList<string> Load(ResourceLibrary resources, ConfigManager config)
    {
        var ahead = TemplateReadAhead.Take(resources.Root);
        var loaded = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var (path, file, data) in Parsed(resources, EffectsFolder, TemplateJsonContext.Default.EffectTemplateData, ahead))
        {
            loaded[path] = EffectTemplateFile.Read(new TemplateFields(file, resources), data, NameOf(path));
        }
        var fruits = new Dictionary<string, FruitTemplateFile>(StringComparer.Ordinal);
        foreach (var (path, file, data) in Parsed(resources, FruitsFolder, TemplateJsonContext.Default.FruitTemplateData, ahead))
        {
            var fruit = new FruitTemplateFile(new TemplateFields(file, resources), data, NameOf(path));
            fruits[path] = fruit;
            loaded[path] = fruit.Template;
        }
        foreach (var (path, file, data) in Parsed(resources, KnivesFolder, TemplateJsonContext.Default.KnifeTemplateData, ahead))
        {
            loaded[path] = KnifeTemplateFile.Read(new TemplateFields(file, resources), data, NameOf(path));
        }

        foreach (var file in fruits.Values)
        {
            file.Link(path => loaded.GetValueOrDefault(path));
        }
        CheckPartsEnd(fruits);
        foreach (var (path, template) in loaded)
        {
            resources.Register(path, template);
        }
        CheckTables(resources, config);
        return loaded.Keys.ToList();
    }

    /// <summary>The template a fruit row launches, by the same rule the registry uses.</summary>
    public static string FruitTemplatePath(Fruit fruit) => fruit.ID == -1 ? PooPath : FruitPrefix + fruit.name;

    public static string KnifeTemplatePath(int knifeID) => KnifeManager.KnifeTemplatePrefix + knifeID;

    private static void CheckTables(ResourceLibrary resources, ConfigManager config)
    {
        foreach (var fruit in config.fruitDic.Values)
        {
            var path = FruitTemplatePath(fruit);
            if (resources.Load<Template>(path) == null)
            {
                throw new TemplateLoadException("Fruit.csv", "name",
                    $"fruit {fruit.ID} \"{fruit.name}\" has no template; expected the file assets/Resources/{path}.json");
            }
        }
        foreach (var knife in config.knifeDic.Values)
        {
            var path = KnifeTemplatePath(knife.ID);
            if (resources.Load<Template>(path) == null)
            {
                throw new TemplateLoadException("Knife.csv", "ID",
                    $"knife {knife.ID} \"{knife.name}\" has no template; expected the file assets/Resources/{path}.json");
            }
        }
    }

    /// <summary>A part that (through its own parts) splits back into itself would never let a fruit die.</summary>
    private static void CheckPartsEnd(Dictionary<string, FruitTemplateFile> fruits)
    {
        foreach (var start in fruits.Keys)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var pending = new Stack<string>();
            pending.Push(start);
            while (pending.Count > 0)
            {
                foreach (var part in fruits[pending.Pop()].PartPaths)
                {
                    if (part == start)
                    {
                        throw new TemplateLoadException(start + ".json", "fruitParts", "its parts split back into this fruit; expected parts that end");
                    }
                    if (seen.Add(part) && fruits.ContainsKey(part))
                    {
                        pending.Push(part);
                    }
                }
            }
        }
    }

    /// <summary>Each template file of the folder with its data record: from the files read ahead when there are, else read now.</summary>
    private static IEnumerable<(string Path, string File, T Data)> Parsed<T>(ResourceLibrary resources, string folder, JsonTypeInfo<T> type, Dictionary<string, List<ReadTemplate>>? ahead)
        where T : class
    {
        if (ahead != null && ahead.TryGetValue(folder, out var read))
        {
            foreach (var template in read)
            {
                if (template.Error != null)
                {
                    throw template.Error;
                }
                yield return (template.Path!, template.File!, (T)template.Data!);
            }
            yield break;
        }
        foreach (var (path, file, text) in ReadFolder(resources, folder))
        {
            yield return (path, file, TemplateJsonReader.Read(file, text, type));
        }
    }

    /// <summary>Each template file of the folder: its resource path, its file name under assets/Resources, its text.</summary>
    internal static IEnumerable<(string Path, string File, string Text)> ReadFolder(ResourceLibrary resources, string folder)
    {
        var directory = Path.Combine(resources.Root, folder);
        if (!Directory.Exists(directory))
        {
            throw new TemplateLoadException(folder, null, $"expected a folder of template files at assets/Resources/{folder}, found none");
        }
        var files = Directory.GetFiles(directory, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(resources.Root, file).Replace('\\', '/');
            var path = relative[..^".json".Length];
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (IOException e)
            {
                throw new TemplateLoadException(relative, null, $"could not be read: {e.Message}");
            }
            yield return (path, relative, text);
        }
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
