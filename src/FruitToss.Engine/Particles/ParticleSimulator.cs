/*
 * Holds the bursts in play and advances them by the runtime clock's delta. A burst enters through
 * Register, which ignores one already listed, and leaves through Unregister or when its Simulate
 * returns false.
 */
namespace FruitToss.Engine.Particles;

/// <summary>Moves every playing burst once a frame, in game time.</summary>
public sealed class ParticleSimulator
{
    private readonly Runtime _runtime;
    private readonly List<ParticleBurst> _playing = new();

    internal ParticleSimulator(Runtime runtime)
    {
        _runtime = runtime;
    }

    public ListView<ParticleBurst> Playing => new(_playing);

    internal void Register(ParticleBurst burst)
    {
        if (!_playing.Contains(burst))
        {
            _playing.Add(burst);
        }
    }

    internal void Unregister(ParticleBurst burst) => _playing.Remove(burst);

    internal void Tick()
    {
        float dt = _runtime.Clock.DeltaTime;
        // Walks backwards, so RemoveAt shifts down just the entries already simulated.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Simulate(dt))
            {
                _playing.RemoveAt(i);
            }
        }
    }
}
