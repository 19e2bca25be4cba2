/*
 * Runs the whole game scene in a test host and checks its start-up, the changes between main and
 * game status, the walls, the camera shake and the clearing of static state. Tests of the running
 * game step the host once before they look, so that start-up has taken place. They then reach the
 * game through GameManager.Instance, which is static like the arena bounds and the gold, so it
 * must be read after the test's own host is built.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Gameplay;

public class GameFlowTests
{
    [Theory]
    [InlineData(540, 1080)]
    [InlineData(600, 620)]
    [InlineData(540, 960)]
    public void The_walls_sit_on_the_screen_edges_and_become_the_arena_bounds(int width, int height)
    {
        var host = GameHosts.Scene(width, height);
        host.Step();

        var game = GameManager.Instance!;
        // The camera size is half the height of the view, so the aspect ratio turns it into half
        // the width: 540 by 1080 gives half the camera size.
        float halfWidth = SceneValues.CameraSize * width / height;
        Assert.Equal(-halfWidth, game.wallLeft!.Transform.Position.X, 3);
        Assert.Equal(halfWidth, game.wallRight!.Transform.Position.X, 3);
        // The bounds are compared exactly, as they must be the walls' own positions and not a
        // second calculation.
        Assert.Equal((game.wallLeft.Transform.Position.X, game.wallRight.Transform.Position.X), (DataManager.leftWallX, DataManager.rightWallX));
        // Top and bottom lie one unit outside the view and do not depend on the screen's width.
        Assert.Equal(SceneValues.CameraSize + 1, DataManager.overHeadY, 3);
        Assert.Equal(-SceneValues.CameraSize - 1, DataManager.bottomY, 3);
    }

    [Fact]
    public void A_fruit_thrown_at_a_side_bounces_off_the_visible_edge()
    {
        var host = GameHosts.Scene(600, 620);
        host.Step();
        float edge = GameManager.Instance!.wallLeft!.Transform.Position.X;
        var ball = new GameObject(host.Runtime, "ball") { Layer = SceneValues.FruitLayer };
        ball.Transform.Position = new Vector3(edge + 1.5f, 0, 0);
        // Without gravity the ball flies level, so only the wall can change its course.
        var body = ball.AddComponent(new Rigidbody2D { GravityScale = 0 });
        ball.AddComponent(new CircleCollider2D { Radius = 0.3f });
        // From 1.5 away, a ball of radius 0.3 has 1.2 to cover; at speed 6 that takes 0.2 s, well
        // within the 60 frames watched.
        body.Velocity = new Vector2(-6, 0);

        float leftmost = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            leftmost = Math.Min(leftmost, ball.Transform.Position.X);
        }

        // At the turn the ball's centre should be one radius, 0.3, inside the edge, give or take
        // 0.05.
        Assert.InRange(leftmost, edge + 0.25f, edge + 0.35f);
        Assert.True(body.Velocity.X >= 0);
    }

    [Fact]
    public void Start_up_enters_the_main_status_with_the_main_screen_shown()
    {
        var host = GameHosts.Scene();
        host.Step();

        var game = GameManager.Instance!;
        Assert.Equal(GameManager.Status.Main, game.status);
        Assert.True(game.uiManager!.main!.GetComponent<PanelAnimator>()!.GetBool(PanelAnimator.IsEnter));
        Assert.False(game.uiManager.game!.GetComponent<PanelAnimator>()!.GetBool(PanelAnimator.IsEnter));
        // The game panel is active though not entered: the animator's flag, not the object's
        // switch, tells which screen is shown.
        Assert.True(game.uiManager.game.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 0), game.GetWorldPointByScreen(new Vector2(270, 480)));
    }

    [Fact]
    public void Pressing_start_twice_starts_one_level()
    {
        var host = GameHosts.Scene();
        host.Step();
        var game = GameManager.Instance!;
        var main = game.uiManager!.main!;

        main.OnStartGame();
        // No frame runs between the two presses, so the second comes before the first has had time
        // to play out. The throw sound, heard exactly once, shows that only one start went
        // through.
        main.OnStartGame();
        host.StepSeconds(0.2f);

        Assert.Equal(GameManager.Status.Game, game.status);
        Assert.Single(host.Fakes.Audio.Paths, p => p == "Sounds/game_throw_weapon_common");
        Assert.True(game.uiManager.game!.GetComponent<PanelAnimator>()!.GetBool(PanelAnimator.IsEnter));
        Assert.False(main.GetComponent<PanelAnimator>()!.GetBool(PanelAnimator.IsEnter));

        game.OnMain();
        Assert.Equal(GameManager.Status.Main, game.status);
        Assert.True(main.GetComponent<PanelAnimator>()!.GetBool(PanelAnimator.IsEnter));
    }

    [Fact]
    public void Every_fifth_entry_into_the_main_status_collects_memory_a_second_later()
    {
        var host = GameHosts.Scene();
        host.Step();
        var game = GameManager.Instance!;

        // Start-up was the first entry, so the loop makes the second to fourth, and none of these
        // may schedule a collection.
        for (int entry = 2; entry <= 4; entry++)
        {
            game.OnGame();
            game.OnMain();
        }
        Assert.False(game.IsInvoking(game.GCCollect));

        game.OnGame();
        game.OnMain();
        Assert.True(game.IsInvoking(game.GCCollect));
        Assert.Equal(GameManager.GcCollectEvery, game.GcCollectCounter);
        // A tenth of a second beyond the delay lets the pending call run, after which it must not
        // be scheduled again.
        host.StepSeconds(GameManager.GcCollectDelay + 0.1f);
        Assert.False(game.IsInvoking(game.GCCollect));
    }

    [Fact]
    public void A_camera_shake_moves_the_view_and_settles_back()
    {
        var host = GameHosts.Scene();
        host.Step();
        var camera = host.Runtime.MainCamera!;

        GameManager.Instance!.ShakeCamera();
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            // Any one displaced frame is enough, since the offset may pass through zero during a
            // shake.
            moved |= camera.ShakeOffset != Vector2.Zero;
        }
        host.StepSeconds(SceneValues.ShakeDuration + 0.2f);

        Assert.True(moved);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void A_new_host_starts_from_clean_game_statics()
    {
        var first = GameHosts.Scene();
        first.Step();
        DataManager.ChangeGold(500);
        SaveManager.SetTotalKills(10_000);
        // Makes sure the queue really holds something, or finding it empty at the end would prove
        // nothing.
        Assert.NotEmpty(FruitToss.Game.Progression.AchievementManager.unlockedQueue);

        // Building the next host is enough to clear the statics; no frame is run on it.
        GameHosts.Bare();

        Assert.Null(GameManager.Instance);
        Assert.Equal(0L, DataManager.gold);
        Assert.Empty(FruitToss.Game.Progression.AchievementManager.unlockedQueue);
    }
}
