/*
 * Checks when a sprite is drawn from an atlas page and when from its own file. The constructor
 * fills a fresh temporary folder with PNG headers, each test writes its map with Map and then
 * opens a ResourceLibrary on the folder, and Dispose deletes it. A good map line gives the sprite
 * a Region; no line, a broken line, a page that is not there or a changed size leaves Region null.
 */
using System.Buffers.Binary;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Tests.Storage;
using FruitToss.Testing.Fakes;

namespace FruitToss.Engine.Tests.Assets;

/// <summary>A resources folder of three sprites and a page whose map holds two of them.</summary>
[Collection(PlatformServicesCollection.Name)]
public sealed class AtlasMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the GUID gives each one its own folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "atlas-map-" + Guid.NewGuid().ToString("N"));

    public AtlasMapTests()
    {
        Png("Sprites/Fruits/Apple_0", 20, 30);
        Png("Icons/UI/icon_gold", 16, 16);
        Png("Icons/UI/icon_new", 8, 8);
        Png("Atlases/world_0", 64, 64);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ASpriteOnThePageIsFoundAtItsRectangleAndOneMissingIsNamedAndDrawnFromItsFile()
    {
        using var fakes = FakeServices.Install();
        Map("# sprite page x y width height",
            "Sprites/Fruits/Apple_0 Atlases/world_0 2 2 20 30",
            "Icons/UI/icon_gold Atlases/world_0 26 2 16 16");
        var library = new ResourceLibrary(_root);

        var apple = library.Load<Sprite>("Sprites/Fruits/Apple_0")!;
        // The file exists but no map line names it, so this is a gap in the map and not an error.
        var newcomer = library.Load<Sprite>("Icons/UI/icon_new")!;

        Assert.Equal(new AtlasRegion("Atlases/world_0", Path.Combine(_root, "Atlases/world_0.png"), 2, 2, 20, 30), apple.Region);
        Assert.Equal((20, 30), (apple.Width, apple.Height));
        Assert.Null(newcomer.Region);
        Assert.Equal(Path.Combine(_root, "Icons/UI/icon_new.png"), newcomer.FilePath);
        Assert.Equal(["Icons/UI/icon_new"], library.Atlas.Missing(["Sprites/Fruits/Apple_0", "Icons/UI/icon_gold", "Icons/UI/icon_new"]));
        Assert.Empty(fakes.Log.Errors);
    }

    [Fact]
    public void ABrokenLineOrAMissingPageIsReportedAndItsSpriteIsDrawnFromItsFile()
    {
        using var fakes = FakeServices.Install();
        // The first line has a width that is no number; the second is well formed but names a page
        // with no PNG in the folder.
        Map("Sprites/Fruits/Apple_0 Atlases/world_0 2 2 twenty 30",
            "Icons/UI/icon_gold Atlases/ui_9 0 0 16 16");
        var library = new ResourceLibrary(_root);

        Assert.Null(library.Load<Sprite>("Sprites/Fruits/Apple_0")!.Region);
        Assert.Null(library.Load<Sprite>("Icons/UI/icon_gold")!.Region);
        // One error for each bad line, with lines counted from 1.
        Assert.Equal(2, fakes.Log.Errors.Count());
        Assert.Contains(fakes.Log.Errors, e => e.Contains("line 1", StringComparison.Ordinal));
        Assert.Contains(fakes.Log.Errors, e => e.Contains("line 2", StringComparison.Ordinal) && e.Contains("Atlases/ui_9", StringComparison.Ordinal));
    }

    [Fact]
    public void ASpriteRedrawnAtAnotherSizeSinceThePagesWereMadeIsDrawnFromItsFile()
    {
        using var fakes = FakeServices.Install();
        // The map says 24 wide while the PNG header says 20, so the rectangle no longer fits the
        // sprite. That is logged as a warning, not as an error.
        Map("Sprites/Fruits/Apple_0 Atlases/world_0 2 2 24 30");

        var apple = new ResourceLibrary(_root).Load<Sprite>("Sprites/Fruits/Apple_0")!;

        Assert.Null(apple.Region);
        Assert.Contains(fakes.Log.Warnings, w => w.Contains("Sprites/Fruits/Apple_0", StringComparison.Ordinal));
    }

    /// <summary>
    /// WriteAllText makes no folders, so the map's folder must already exist from the constructor's
    /// Png calls.
    /// </summary>
    private void Map(params string[] lines) =>
        File.WriteAllText(Path.Combine(_root, AtlasMap.ResourcePath + ".txt"), string.Join('\n', lines) + "\n");

    /// <summary>Only the header: sizes are all the library reads.</summary>
    private void Png(string path, int width, int height)
    {
        var file = Path.Combine(_root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A PNG opens with an 8-byte signature and a 25-byte IHDR chunk, 33 bytes together. Width
        // sits at offset 16 and height at 20, both big-endian; bytes not set here stay zero.
        var head = new byte[33];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        File.WriteAllBytes(file, head);
    }
}
