using FruitToss.Engine.Assets;
using FruitToss.Testing.Fakes;

namespace FruitToss.Engine.Tests.Assets;

public sealed class ShippedAssetsTests : IDisposable
{
    private readonly TempDataFolder _root = new();

    public void Dispose() => _root.Dispose();

    // Each case: the assets folders that exist (each with Resources inside), the program's folder,
    // the working folder, and the assets folder that should be found. All relative to a temp root.
    [Theory]
    [InlineData("usr/lib/fruit-toss/assets", "usr/lib/fruit-toss", "home", "usr/lib/fruit-toss/assets")]
    [InlineData("Fruit Toss.app/Contents/Resources/assets", "Fruit Toss.app/Contents/MacOS", "home", "Fruit Toss.app/Contents/Resources/assets")]
    [InlineData("app/assets;app/../Resources/assets", "app", "home", "app/assets")]
    [InlineData("repo/assets", "repo/tools/bin", "repo/tools/FruitToss.AssetGen", "repo/assets")]
    [InlineData("", "program", "home", "program/assets")]
    public void FindsTheAssetsBesideTheProgramThenInABundleThenAboveTheWorkingFolder(string existing, string program, string working, string expected)
    {
        foreach (var folder in existing.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(Path.Combine(_root.Path, folder, "Resources"));
        }
        Directory.CreateDirectory(Path.Combine(_root.Path, program));
        Directory.CreateDirectory(Path.Combine(_root.Path, working));

        var found = ShippedAssets.Folder(Path.Combine(_root.Path, program), Path.Combine(_root.Path, working));

        Assert.Equal(Path.GetFullPath(Path.Combine(_root.Path, expected)), found);
    }
}
