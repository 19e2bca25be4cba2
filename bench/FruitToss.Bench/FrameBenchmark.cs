using BenchmarkDotNet.Attributes;

namespace FruitToss.Bench;

/// <summary>One engine frame (no drawing) with 300 live bodies and 300 UI widgets.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private BenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchScene(300, 300);
        for (int i = 0; i < 600; i++)
        {
            _scene.Frame();
        }
    }

    [Benchmark]
    public void Frame() => _scene.Frame();
}
