using System.Reflection;

namespace FruitToss.Engine;

/// <summary>A call waiting for its time; it never leaves the scheduler, so it is used again once it has run.</summary>
internal sealed class DelayedCall
{
    public Component Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";
    public MethodInfo Method { get; private set; } = null!;
    public float Due { get; private set; }
    public bool Cancelled { get; set; }

    public void Set(Component owner, string name, MethodInfo method, float due)
    {
        Owner = owner;
        Name = name;
        Method = method;
        Due = due;
        Cancelled = false;
    }
}
