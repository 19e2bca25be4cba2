/*
 * Checks the JSON templates under Prefabs against the tables, the pictures and the sounds they
 * name. Two tests walk the shipped resources: one resolves the paths named by tables and
 * templates, the other instantiates fruit and knife templates and inspects their controllers. The
 * remaining tests call GameplayTemplates.Load directly, with and without TemplateReadAhead, and
 * expect the same result or the same error text both ways. Tests that need a broken file work on a
 * temporary copy of the templates, changed through Edit. Each test builds a GameplayHost before it
 * reads ConfigManager.Instance.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene;
using FruitToss.Testing.Fakes;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class TemplateTests
{
    /// <summary>
    /// Source of the files walked, copied and linked below, so no test may write under it.
    /// </summary>
    private static readonly string ShippedRoot = ResourceLibrary.DefaultRoot();

    [Fact]
    public void EveryPathTheTablesAndTemplatesNameLeadsToAResource()
    {
        var g = new GameplayHost();
        var resources = g.Host.Runtime.Resources;
        var missing = new List<string>();
        // Records a failed lookup instead of asserting at once, so one run lists all gaps, each
        // with the table row or template file that named it.
        void Need<T>(string path, string from) where T : class
        {
            if (resources.Load<T>(path) == null)
            {
                missing.Add($"{from}: {path}");
            }
        }

        foreach (var fruit in ConfigManager.Instance.fruitDic.Values)
        {
            Need<Template>(GameplayTemplates.FruitTemplatePath(fruit), $"fruit {fruit.ID}");
            // The icon is found by the fruit's name, while a knife's icon below is found by its
            // ID, so renaming a fruit in the table also requires renaming its picture.
            Need<Sprite>("Icons/Fruits/" + fruit.name, $"fruit {fruit.ID}");
        }
        foreach (var knife in ConfigManager.Instance.knifeDic.Values)
        {
            Need<Template>(GameplayTemplates.KnifeTemplatePath(knife.ID), $"knife {knife.ID}");
            Need<Sprite>("Icons/Knifes/Knife_" + knife.ID, $"knife {knife.ID}");
        }
        // The tip's path is a constant in LevelManager and not a table entry, so the loops over
        // fruits and knives do not reach it.
        Need<Template>(LevelManager.TipTemplatePath, "tutorial");
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedRoot, "Prefabs"), "*.json", SearchOption.AllDirectories))
        {
            var from = Path.GetRelativePath(ShippedRoot, file);
            // The walk looks at strings at any depth without knowing the template's fields, so a
            // new field is covered if its text starts with one of the prefixes tested below.
            foreach (var (key, text) in Strings(JsonNode.Parse(File.ReadAllText(file))!))
            {
                // A soundName value is a bare name and needs its folder added, so it is recognised
                // by its key. Other strings are recognised by their prefix, and those with neither
                // are skipped.
                if (key == "soundName")
                {
                    Need<AudioClip>("Sounds/" + text, from);
                }
                else if (text.StartsWith("Prefabs/", StringComparison.Ordinal))
                {
                    Need<Template>(text, from);
                }
                else if (text.StartsWith("Sprites/", StringComparison.Ordinal))
                {
                    Need<Sprite>(text, from);
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryFruitAndKnifeTemplateBuildsItsController()
    {
        var g = new GameplayHost();
        foreach (var fruit in ConfigManager.Instance.fruitDic.Values)
        {
            var obj = ConfigManager.Instance.GetFruitControllerByFruit(fruit)!.Instantiate(g.Fruits);
            var controller = obj.GetComponent<FruitController>()!;
            Assert.True(controller.life >= 1);
            Assert.NotNull(controller.fruitSR!.Sprite);
            // Parts and the must-split flag have to agree in both directions: a fruit that must
            // split needs at least one part, and one that need not must have none.
            Assert.Equal(controller.isMustSplit, controller.fruitParts.Length > 0);
        }
        foreach (var knife in ConfigManager.Instance.knifeDic.Values)
        {
            var obj = Resources.Load<Template>(GameplayTemplates.KnifeTemplatePath(knife.ID))!.Instantiate(g.Game.knifeTsf);
            Assert.Equal(FruitController.KnifeTag, obj.Tag);
            var controller = obj.GetComponent<KnifeController>()!;
            // The pattern is evaluated before the comparison, so knives 6, 11 and 14 must be
            // boomerangs and any other knife must not be. Adding a boomerang to the table means
            // extending this list.
            Assert.Equal(knife.ID is 6 or 11 or 14, controller is BoomeranController);
        }
    }

    /// <summary>
    /// The edit column has four forms: null deletes the file, text starting with a brace replaces
    /// it whole, a bare name such as mass removes that field, and name=value sets it. The last two
    /// columns are fragments the error must contain; an empty one matches any message.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Fruits/Fruit_Apple.json", null, "Template Fruit.csv, field \"name\": fruit 1 \"Apple\" has no template", "Prefabs/Fruits/Fruit_Apple.json")]
    [InlineData("Prefabs/Knifes/Knife_3.json", null, "Template Knife.csv", "knife 3")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "{ \"life\": 2,", "Template Prefabs/Fruits/Fruit_Lemon.json: not valid JSON at line 1", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "life=\"two\"", "field \"life\": expected a whole number, found \"two\" (line ", "Fruit_Lemon.json")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "fruitSprs=[\"Sprites/Fruits/Lemon_0\",3]", "field \"fruitSprs[1]\": expected a non-empty text, found 3 (line ", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "collider={\"radius\":0.4,\"radus\":1}", "field \"collider.radus\": not a field", "")]
    [InlineData("Prefabs/Knifes/Knife_2.json", "collider={\"size\":[0.2,1],\"radius\":0.4}", "field \"collider.radius\": not a field", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "life=0", "field \"life\": expected a whole number of at least 1, found 0", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "mass", "field \"mass\": missing; expected a number", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "fruitSprs=[\"Sprites/Fruits/Lemon_0\",\"Sprites/Fruits/Lemon_9\"]", "field \"fruitSprs[1]\"", "assets/Resources/Sprites/Fruits/Lemon_9.png")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "collider={\"radius\":-1}", "field \"collider.radius\": expected a number at least 0.05, found -1", "")]
    [InlineData("Prefabs/Fruits/Fruit_Lemon.json", "lfie=2", "field \"lfie\": not a field", "")]
    [InlineData("Prefabs/Fruits/Fruit_Pear.json", "fruitParts=[\"Prefabs/Fruits/Parts/Nothing\"]", "Fruit_Pear.json, field \"fruitParts[0]\"", "Prefabs/Fruits/Parts/Nothing.json")]
    [InlineData("Prefabs/Knifes/Knife_2.json", "soundName=\"knife_whoosh\"", "Knife_2.json, field \"soundName\"", "Sounds/knife_whoosh.wav")]
    [InlineData("Prefabs/Knifes/Knife_2.json", "kind=\"spear\"", "field \"kind\": expected \"straight\" or \"boomerang\"", "")]
    [InlineData("Prefabs/Knifes/Knife_2.json", "slowTime=1", "Knife_2.json, field \"slowTime\": not a field", "")]
    [InlineData("Prefabs/Effects/Fx_Toturial_Tip.json", "sprite=\"Sprites/Effects/none\"", "Fx_Toturial_Tip.json, field \"sprite\"", "")]
    public void ABrokenTemplateStopsStartUpNamingTheFileTheFieldAndWhatWasExpected(string file, string? edit, string message, string alsoSays)
    {
        using var root = CopyOfShippedResources();
        var path = Path.Combine(root.Path, file);
        if (edit == null)
        {
            File.Delete(path);
        }
        else if (!edit.Contains('='))
        {
            // Only text without an equals sign gets here, so replacement JSON containing one would
            // be taken for a field assignment instead.
            File.WriteAllText(path, edit.StartsWith('{') ? edit : Edit(File.ReadAllText(path), edit, null));
        }
        else
        {
            // The split is at the first equals sign and the rest is kept as JSON: life=0 becomes
            // the field life and the value 0.
            var (field, value) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
            File.WriteAllText(path, Edit(File.ReadAllText(path), field, value));
        }
        // The host is not told of the broken copy; only the explicit loads below receive its path.
        // It is built first because they take ConfigManager.Instance.
        _ = new GameplayHost();

        // Each load gets a new ResourceLibrary, so the second one cannot reuse anything the first
        // library held.
        var error = Assert.Throws<TemplateLoadException>(() => GameplayTemplates.Load(new ResourceLibrary(root.Path), ConfigManager.Instance));

        Assert.Contains(message, error.Message);
        Assert.Contains(alsoSays, error.Message);
        // Read ahead, as the desktop host does while its window opens: the load stops with the same words.
        TemplateReadAhead.Begin(root.Path);
        var ahead = Assert.Throws<TemplateLoadException>(() => GameplayTemplates.Load(new ResourceLibrary(root.Path), ConfigManager.Instance));
        // Comparing whole messages also covers the file, field and line details that the fragments
        // above leave out.
        Assert.Equal(error.Message, ahead.Message);
    }

    [Fact]
    public void TemplatesReadAheadLoadAsTheFilesReadAtLoad()
    {
        _ = new GameplayHost();
        // This load comes before Begin is called for the shipped root, giving the plain result to
        // compare with.
        var read = GameplayTemplates.Load(new ResourceLibrary(ShippedRoot), ConfigManager.Instance);

        // Begin has to precede the load it is meant to serve, and must be given the same root as
        // the library.
        TemplateReadAhead.Begin(ShippedRoot);
        var resources = new ResourceLibrary(ShippedRoot);
        var readAhead = GameplayTemplates.Load(resources, ConfigManager.Instance);

        Assert.Equal(read, readAhead);
        // Equal path collections alone would not show that the templates can be used, so each path
        // is also looked up in the library that was loaded after the read-ahead.
        Assert.All(readAhead, path => Assert.NotNull(resources.Load<Template>(path)));
    }

    /// <summary>Sets (or with a null value removes) one top-level field of a JSON text.</summary>
    private static string Edit(string json, string field, string? value)
    {
        var node = JsonNode.Parse(json)!.AsObject();
        // Removing an absent field does nothing, so the same code can add an unknown field such as
        // lfie.
        node.Remove(field);
        if (value != null)
        {
            // The value is parsed as JSON, so a text needs its own quotes: life="two" sets a
            // string, life=0 a number.
            node[field] = JsonNode.Parse(value);
        }
        // The result is written compactly on one line, so a line number in an error refers to this
        // rewritten text and not to the shipped layout.
        return node.ToJsonString();
    }

    /// <summary>The shipped pictures and sounds (linked) with a copy of the templates that a test may break.</summary>
    private static TempDataFolder CopyOfShippedResources()
    {
        // The caller owns the returned folder and disposes it.
        var root = new TempDataFolder();
        foreach (var folder in new[] { "Sprites", "Sounds", "Icons" })
        {
            // These are links to the shipped folders, so writing through them would alter the
            // shipped files. Only files under Prefabs are copies that a test may change.
            Directory.CreateSymbolicLink(Path.Combine(root.Path, folder), Path.Combine(ShippedRoot, folder));
        }
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedRoot, "Prefabs"), "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root.Path, Path.GetRelativePath(ShippedRoot, file));
            // Templates are nested, as in Fruits/Parts, and File.Copy does not create folders. An
            // existing folder is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return root;
    }

    /// <summary>
    /// Walks the tree depth first and yields each string with the name of its nearest enclosing
    /// field. Array items keep the array's name: fruitSprs with two sprites yields two pairs, both
    /// keyed fruitSprs.
    /// </summary>
    private static IEnumerable<(string Key, string Text)> Strings(JsonNode node, string key = "")
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    // A JSON null appears as a null child, which is skipped here because the
                    // recursion needs a real node.
                    foreach (var found in child == null ? [] : Strings(child, name))
                    {
                        yield return found;
                    }
                }
                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    foreach (var found in child == null ? [] : Strings(child, key))
                    {
                        yield return found;
                    }
                }
                break;
            // Numbers and booleans match no case and yield nothing.
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                yield return (key, value.GetValue<string>());
                break;
        }
    }
}
