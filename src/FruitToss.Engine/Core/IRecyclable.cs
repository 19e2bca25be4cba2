namespace FruitToss.Engine;

/// <summary>
/// A component of a pooled object that changes during its life: it puts itself back as its
/// template made it when the object goes back to the pool, so the next user gets a clean one.
/// </summary>
public interface IRecyclable
{
    void Recycle();
}
