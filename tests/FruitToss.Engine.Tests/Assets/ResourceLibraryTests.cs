/*
 * Checks what Load returns from a TestHost's resources: null, with no error logged, for a path
 * that names no sprite, and a registered object only when asked for by its type.
 */
using FruitToss.Engine.Assets;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Assets;

public sealed class ResourceLibraryTests
{
    [Theory]
    [InlineData("Sprites/Common/none")]
    [InlineData("")]
    [InlineData("../Resources/Sprites/Common/circle")]
    [InlineData("/Sprites/Common/circle")]
    [InlineData("Sprites\\Common\\circle")]
    public void A_path_without_a_sprite_or_one_that_leaves_the_folder_loads_as_null(string path)
    {
        var host = new TestHost();

        // A good path loads first, so the null below comes from the path and not from an absent
        // folder.
        Assert.NotNull(host.Runtime.Resources.Load<Sprite>("Sprites/Common/circle"));
        Assert.Null(host.Runtime.Resources.Load<Sprite>(path));
        Assert.Empty(host.Fakes.Log.Errors);
    }

    [Fact]
    public void A_registered_resource_is_found_by_its_own_type_only()
    {
        var host = new TestHost();
        var template = new Template("Fx", (runtime, parent) => new GameObject(runtime, "Fx", parent));
        host.Runtime.Resources.Register("Prefabs/Effects/Fx", template);

        Assert.Same(template, host.Runtime.Resources.Load<Template>("Prefabs/Effects/Fx"));
        // The path is taken, but by a Template, so asking for a Sprite gives null instead of a
        // failed cast.
        Assert.Null(host.Runtime.Resources.Load<Sprite>("Prefabs/Effects/Fx"));
    }
}
