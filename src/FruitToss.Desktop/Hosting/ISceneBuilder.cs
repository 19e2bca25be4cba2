using FruitToss.Engine;

namespace FruitToss.Desktop.Hosting;

/// <summary>Builds the scene the window shows, once, after the window and services are ready.</summary>
public interface ISceneBuilder
{
    void Build(Runtime runtime);
}
