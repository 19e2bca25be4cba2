using FruitToss.Engine;
using FruitToss.Engine.Particles;

namespace FruitToss.Desktop.Demo;

/// <summary>Plays the burst on its object again every <see cref="Interval"/> seconds.</summary>
public sealed class DemoBurstLoop : Component
{
    private float _next;

    public float Interval { get; set; } = 1.2f;

    public override void Update()
    {
        if (Time.Now < _next)
        {
            return;
        }
        _next = Time.Now + Interval;
        GetComponent<ParticleBurst>()?.Play();
    }
}
