using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    /// <summary>Where the hazard appears: above the top of the screen, at a random x within this half-width.</summary>
    public const float PooSpawnHalfWidth = 2f;

    public const float PooSpawnY = 8f;

    /// <summary>Fills the schedule from a generation row (bonus levels use their own fixed rule).</summary>
    public void GenerateLevelList(LevelCommon levelCommon)
    {
        if (_isBonusLevel)
        {
            int n = _levelID / 10 + 10;
            float t = 3f;
            for (int i = 0; i < n; i++)
            {
                _maxFruitAmount++;
                _levelList.Add(new Level(t, 0, 0, 0, 0));
                t += Rand.Range(0f, 0.2f);
            }
            return;
        }

        float time = 2f;
        // A fresh draw before each entry: the count is the first draw not above the entries made so far.
        for (int i = 0; i < GetRandomValue(levelCommon.amount); i++)
        {
            int side = Rand.Range(0, 2) == 0 ? -1 : 1;
            float a = GetRandomValue(levelCommon.angle);
            float f = GetRandomValue(levelCommon.force);
            float dt = GetRandomValue(levelCommon.interval);
            _maxFruitAmount++;
            _levelList.Add(new Level(time, side, a, f, 0));
            time += dt;
        }

        if (_isBossLevel)
        {
            float tb = time + 3f;
            for (int i = 0; i < levelCommon.bossAmount; i++)
            {
                _maxFruitAmount++;
                _levelList.Add(new Level(tb, 0, 0, 0, DataManager.GetBossFruitIDRandomly()));
            }
            Debug.Log("加入了老板！");
        }
    }

    /// <summary>Starts the launch routine's next step, on the one of the two steps that is not running now.</summary>
    private void StartLaunchStep()
    {
        _launchTurn = 1 - _launchTurn;
        var step = _launchSteps[_launchTurn] ??= new LaunchStep(this);
        _launchRoutine = _launchRoutines[_launchTurn] = RestartCoroutine(_launchRoutines[_launchTurn], step.Begin());
    }

    /// <summary>
    /// The schedule's next entry and the seconds of game time until it is due (measured against
    /// the level clock, so the schedule follows the time scale; a passed time launches next frame);
    /// false, and the level finished, when there is none left.
    /// </summary>
    internal bool TakeNextLaunch(out Level entry, out float wait)
    {
        if (_levelList.Count == 0 || _levelIndex >= _levelList.Count)
        {
            isFinished = true;
            entry = default;
            wait = 0;
            return false;
        }
        entry = _levelList[_levelIndex];
        _levelIndex++;
        wait = entry.time - _time;
        return true;
    }

    /// <summary>Launches a due entry, tells of the bosses to come, and starts the next step.</summary>
    internal void Launch(in Level entry)
    {
        if (entry.fruitID == -1)
        {
            LaunchPoo();
        }
        else
        {
            LaunchFruit(entry.direction, entry.angle, entry.force, entry.fruitID);
        }

        if (_isBossLevel)
        {
            int bossAmount = ConfigManager.Instance.GetLevelCommonByID(_levelID)?.bossAmount ?? 0;
            int firstBoss = _levelList.Count - bossAmount;
            if (bossAmount > 0 && _levelIndex == firstBoss)
            {
                // About 3 s before the bosses are due.
                Invoke(nameof(OpenBossTip), _levelList[firstBoss].time - _time - 3f);
            }
        }

        StartLaunchStep();
    }

    /// <summary>Launches one fruit now from a launch point, leaning towards the middle.</summary>
    public void LaunchFruit(int dir, float angle, float force, int fruitID)
    {
        Transform? point;
        if (dir == -1)
        {
            point = pointLeft;
        }
        else if (dir == 0)
        {
            bool left = Rand.Range(0, 2) == 0;
            dir = left ? -1 : 1;
            point = left ? pointLeft : pointRight;
        }
        else
        {
            point = pointRight;
        }
        var p = point?.Position ?? Vector3.Zero;
        var position = new Vector2(p.X, p.Y);

        if (angle == 0)
        {
            angle = Angle;
        }
        var direction = Transform.Rotate(Vector2.UnitY, angle * dir);
        if (force == 0)
        {
            force = Force;
        }
        var launch = direction * force;

        if (fruitID == 0)
        {
            fruitID = DataManager.GetFruitIDRandomly();
        }
        if (Spawn(fruitID, position, launch))
        {
            GameManager.Instance?.soundManager?.Play("game_throw_fruit", 0.05f);
        }
    }

    /// <summary>Drops one hazard from above the top of the screen; it falls under its own gravity.</summary>
    public void LaunchPoo()
    {
        var position = new Vector2(Rand.Range(-PooSpawnHalfWidth, PooSpawnHalfWidth), PooSpawnY);
        Spawn(-1, position, Vector2.Zero, hazard: true);
    }

    /// <summary>
    /// Rents the fruit's template under the fruit container. Start-up checks that every fruit of the
    /// table has a template, so a miss here is a fruit ID the tables do not know: logged and skipped.
    /// </summary>
    private bool Spawn(int fruitID, Vector2 position, Vector2 launch, bool hazard = false)
    {
        var config = ConfigManager.Instance;
        var row = config.GetFruitByID(fruitID);
        var template = row != null ? config.GetFruitControllerByFruit(row) : null;
        var container = GameManager.Instance?.fruitTsf;
        if (row == null || template == null)
        {
            Debug.LogError($"Fruit {fruitID} has no row or no template; nothing launched.");
            return false;
        }
        var fruit = Runtime.Pool.Rent(template, container).GetComponent<FruitController>();
        if (fruit == null)
        {
            Debug.LogError($"The template of fruit {fruitID} has no FruitController.");
            return false;
        }
        // The hazard pays nothing, whatever its row says.
        fruit.Init(row.ID, position, launch, hazard ? 0 : row.price, null, null);
        return true;
    }
}
