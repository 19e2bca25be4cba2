namespace FruitToss.Engine.Physics;

/// <summary>A trigger contact that began during a step, delivered after it.</summary>
internal readonly record struct TriggerContact(Collider2D A, Collider2D B);
