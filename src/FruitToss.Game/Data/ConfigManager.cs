using FruitToss.Engine;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Data;

/// <summary>
/// The registry of every table, loaded once on first access and never changed afterwards.
/// Lookups that miss return null; each caller has its own fallback.
/// </summary>
public sealed class ConfigManager
{
    private static ConfigManager? _instance;
    private static ConfigManager? _shipped;

    private readonly OrderedDictionary<int, Fruit> _fruitDic = new();
    private readonly OrderedDictionary<int, Knife> _knifeDic = new();
    private readonly OrderedDictionary<int, Achievement> _achievementDic = new();
    private readonly Dictionary<int, List<Level>> _levelListDic = new();
    private readonly List<LevelCommon> _levelCommonList = new();
    private readonly Dictionary<string, string> _fruitTemplatePaths = new(StringComparer.Ordinal);
    private readonly Dictionary<int, KnifeSpeed> _knifeSpeedDic = new();
    private readonly Dictionary<int, FruitValue> _fruitValueDic = new();
    private readonly Dictionary<int, KnifeReload> _knifeReloadDic = new();
    private readonly Dictionary<int, KnifeAmount> _knifeAmountDic = new();
    private readonly Dictionary<string, string> _localizationDic_EN = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _localizationDic_CN = new(StringComparer.Ordinal);

    private ConfigManager(TableImporter importer)
    {
        tableImporter = importer;
        tableImporter.LoadAll();

        foreach (var fruit in tableImporter.GetRows<Fruit>().OrderBy(f => f.sort))
        {
            _fruitDic[fruit.ID] = fruit;
        }
        _levelCommonList.AddRange(tableImporter.GetRows<LevelCommon>());
        foreach (var launch in tableImporter.GetRows<Level>())
        {
            if (!_levelListDic.TryGetValue(launch.level, out var list))
            {
                list = new List<Level>();
                _levelListDic[launch.level] = list;
            }
            list.Add(launch);
        }
        foreach (var row in tableImporter.GetRows<KnifeSpeed>())
        {
            _knifeSpeedDic[row.ID] = row;
        }
        foreach (var row in tableImporter.GetRows<FruitValue>())
        {
            _fruitValueDic[row.ID] = row;
        }
        foreach (var row in tableImporter.GetRows<KnifeReload>())
        {
            _knifeReloadDic[row.ID] = row;
        }
        foreach (var row in tableImporter.GetRows<KnifeAmount>())
        {
            _knifeAmountDic[row.ID] = row;
        }
        foreach (var knife in tableImporter.GetRows<Knife>().OrderBy(k => k.sort))
        {
            _knifeDic[knife.ID] = knife;
        }
        foreach (var achievement in tableImporter.GetRows<Achievement>().OrderBy(a => a.sort))
        {
            _achievementDic[achievement.ID] = achievement;
        }
        foreach (var text in tableImporter.GetRows<LocalizationEN>())
        {
            AddText(_localizationDic_EN, text.key, text.value);
        }
        foreach (var text in tableImporter.GetRows<LocalizationCN>())
        {
            AddText(_localizationDic_CN, text.key, text.value);
        }
    }

    /// <summary>The registry; the first access reads every table (and may throw <see cref="TableLoadException"/>).</summary>
    public static ConfigManager Instance => _instance ??= _shipped ??= new ConfigManager(new TableImporter(TablesFolder));

    /// <summary>Where the shipped tables are: assets/Tables, beside assets/Resources.</summary>
    public static string TablesFolder { get; set; } =
        Path.GetFullPath(Path.Combine(ResourceLibrary.DefaultRoot(), "..", "Tables"));

    public TableImporter tableImporter { get; }

    /// <summary>Fruit rows by ID; iteration yields ascending sort.</summary>
    public IReadOnlyDictionary<int, Fruit> fruitDic => _fruitDic;

    public IReadOnlyDictionary<int, List<Level>> levelListDic => _levelListDic;
    public IReadOnlyList<LevelCommon> levelCommonList => _levelCommonList;
    public IReadOnlyDictionary<int, KnifeSpeed> knifeSpeedDic => _knifeSpeedDic;
    public IReadOnlyDictionary<int, FruitValue> fruitValueDic => _fruitValueDic;
    public IReadOnlyDictionary<int, KnifeReload> knifeReloadDic => _knifeReloadDic;
    public IReadOnlyDictionary<int, KnifeAmount> knifeAmountDic => _knifeAmountDic;

    /// <summary>Knife rows by ID; iteration yields ascending sort.</summary>
    public IReadOnlyDictionary<int, Knife> knifeDic => _knifeDic;

    /// <summary>Achievement rows by ID; iteration yields ascending sort.</summary>
    public IReadOnlyDictionary<int, Achievement> achievementDic => _achievementDic;

    public IReadOnlyDictionary<string, string> localizationDic_EN => _localizationDic_EN;
    public IReadOnlyDictionary<string, string> localizationDic_CN => _localizationDic_CN;

    /// <summary>The basic fruits, standing in for fruit ID 0.</summary>
    public int[] fruitIDs { get; } = [1, 2, 3, 4];

    /// <summary>One of the basic fruit IDs, each equally likely.</summary>
    public int randomFruitID => fruitIDs[Rand.Range(0, fruitIDs.Length)];

    /// <summary>A registry read from another folder, for tests and tools; not installed.</summary>
    public static ConfigManager LoadFrom(string folder) => new(new TableImporter(folder));

    /// <summary>Makes <paramref name="registry"/> the one <see cref="Instance"/> returns (tests).</summary>
    internal static void Install(ConfigManager registry) => _instance = registry;

    /// <summary>Goes back to the shipped tables after a test installed others; they stay loaded.</summary>
    internal static void RestoreShipped() => _instance = _shipped;

    public Fruit? GetFruitByID(int id)
    {
        if (id == 0)
        {
            id = randomFruitID;
        }
        return _fruitDic.GetValueOrDefault(id);
    }

    /// <summary>The scripted launches of a level in stored order; null when it has none.</summary>
    public List<Level>? GetLevelListByID(int id) => _levelListDic.GetValueOrDefault(id);

    /// <summary>The first row whose level is at least <paramref name="id"/>; past the table, the last row.</summary>
    public LevelCommon? GetLevelCommonByID(int id)
    {
        foreach (var row in _levelCommonList)
        {
            if (row.level >= id)
            {
                return row;
            }
        }
        return _levelCommonList.Count > 0 ? _levelCommonList[^1] : null;
    }

    /// <summary>The template to launch for a fruit: "Prefabs/Fruits/Poo" for the hazard, else "Prefabs/Fruits/Fruit_" + name.</summary>
    public Template? GetFruitControllerByFruit(Fruit fruit)
    {
        try
        {
            return Resources.Load<Template>(fruit.ID == -1 ? "Prefabs/Fruits/Poo" : FruitTemplatePath(fruit.name));
        }
        catch (Exception e)
        {
            Debug.LogError($"Fruit template of fruit {fruit.ID} could not be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>"Prefabs/Fruits/Fruit_" + name, made once per name: every launch asks for it.</summary>
    private string FruitTemplatePath(string name)
    {
        if (!_fruitTemplatePaths.TryGetValue(name, out var path))
        {
            path = "Prefabs/Fruits/Fruit_" + name;
            _fruitTemplatePaths[name] = path;
        }
        return path;
    }

    public KnifeSpeed? GetKnifeSpeedByLevel(int level) => _knifeSpeedDic.GetValueOrDefault(level);

    public FruitValue? GetFruitValueByLevel(int level) => _fruitValueDic.GetValueOrDefault(level);

    public KnifeReload? GetKnifeReloadByLevel(int level) => _knifeReloadDic.GetValueOrDefault(level);

    public KnifeAmount? GetKnifeAmountByLevel(int level) => _knifeAmountDic.GetValueOrDefault(level);

    public Knife? GetKnifeByID(int id) => _knifeDic.GetValueOrDefault(id);

    /// <summary>The sprite at "Icons/Knifes/Knife_" + id, whether or not the knife table has that ID.</summary>
    public Sprite? GetKnifeIconByID(int id) => Resources.Load<Sprite>("Icons/Knifes/Knife_" + id);

    public Achievement? GetAchievementByID(int id) => _achievementDic.GetValueOrDefault(id);

    /// <summary>The Chinese texts for 1, the English ones for any other index (the registry's own map).</summary>
    public IReadOnlyDictionary<string, string> GetLocalizationByID(int id) => id == 1 ? _localizationDic_CN : _localizationDic_EN;

    public FontAsset? GetFontByIndex(int index) => Resources.Load<FontAsset>(index == 1 ? "Fonts/font_cn" : "Fonts/ffont_en");

    private static void AddText(Dictionary<string, string> map, string key, string value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            map.TryAdd(key, value);
        }
    }
}
