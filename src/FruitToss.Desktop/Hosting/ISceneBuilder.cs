using FruitToss.Engine;

namespace FruitToss.Desktop.Hosting;

/// <summary>Builds the scene the window shows, once, after the window and services are ready.</summary>
public interface ISceneBuilder
{
    /// <summary>
    /// Called before the window opens: starts reading what the scene will need on the thread pool
    /// (data files, never scene objects), for <see cref="Build"/> to wait for.
    /// </summary>
    void BeginLoading()
    {
    }

    void Build(Runtime runtime);
}
