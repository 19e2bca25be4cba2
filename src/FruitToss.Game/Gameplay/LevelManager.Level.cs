namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    /// <summary>One launch of the running level's schedule.</summary>
    /// <param name="time">Seconds of game time after the level started.</param>
    /// <param name="direction">−1 the left point, 0 a random side, anything else the right point.</param>
    /// <param name="angle">Degrees away from vertical; 0 draws it from the angle range at launch.</param>
    /// <param name="force">Launch force; 0 draws it from the force range at launch.</param>
    /// <param name="fruitID">Fruit row; 0 a random fruit at launch, −1 the hazard.</param>
    public readonly record struct Level(float time, int direction, float angle, float force, int fruitID);
}
