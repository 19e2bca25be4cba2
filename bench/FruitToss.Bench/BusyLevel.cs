using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Bench;

/// <summary>
/// The real game scene in a busy level, without drawing: fruits are launched to keep about 40 live
/// fruits and parts, and knives are thrown to keep about 20 in flight. The level never ends.
/// </summary>
public sealed class BusyLevel
{
    private readonly GameManager _game;
    private readonly Rng _rng = new(11);

    public BusyLevel(int fruits = 40, int knives = 20)
    {
        Fruits = fruits;
        Knives = knives;
        Runtime = BenchGame.Build();
        Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
        _game = GameManager.Instance!;
        DataManager.SetLevel(16, false);
        _game.levelManager!.isDebug = true; // no schedule and no fail: the bench keeps the arena full itself
        _game.OnGame();
        _game.knifeManager!.maxAmount = 1000;
        _game.knifeManager.curAmount = 1000;
    }

    public Runtime Runtime { get; }
    public int Fruits { get; }
    public int Knives { get; }
    public int LiveFruits => _game.fruitTsf!.ChildCount;
    public int LiveKnives => _game.knifeTsf!.ChildCount;

    public void Frame()
    {
        for (int i = 0; i < 3 && LiveFruits < Fruits; i++)
        {
            _game.levelManager!.LaunchFruit(0, 0, 0, 0);
        }
        if (LiveKnives < Knives)
        {
            _game.knifeManager!.curAmount = 1000;
            _game.knifeManager.Shoot(new Vector2(_rng.Range(-2.5f, 2.5f), KnifeManager.ThrowY));
        }
        Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
    }
}
