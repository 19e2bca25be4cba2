using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Testing.Fakes;

namespace FruitToss.Testing;

/// <summary>
/// A headless engine for tests: a fixed 1/60 s step, a seed, recording fakes for every platform
/// service, and simulated pointer and keys fed through the same input source as the devices.
/// Hosts run one at a time; each new host first runs the registered reset hooks.
/// </summary>
public sealed class TestHost
{
    public const float FrameTime = 1f / 60f;

    private static readonly List<Action> ResetHooks = new();

    public TestHost(int seed = 1, int width = 540, int height = 960, Action<Runtime>? build = null, string? resourcesRoot = null)
    {
        lock (ResetHooks)
        {
            foreach (var reset in ResetHooks)
            {
                reset();
            }
        }
        Fakes = FakeServices.Install();
        Runtime = new Runtime(seed, resourcesRoot) { InputFeed = Input };
        Runtime.SetScreenSize(width, height);
        build?.Invoke(Runtime);
    }

    public Runtime Runtime { get; }
    public FakeServices Fakes { get; }
    public InputSource Input { get; } = new();

    /// <summary>Registers a reset of static state, run before every new host (game statics, say).</summary>
    public static void AddResetHook(Action reset)
    {
        lock (ResetHooks)
        {
            if (!ResetHooks.Contains(reset))
            {
                ResetHooks.Add(reset);
            }
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Current = Runtime;
            Runtime.Frame(Input.TakeSnapshot(), FrameTime);
        }
    }

    /// <summary>Steps until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>Steps for this many seconds of real (unscaled) time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    public void Press(float x, float y)
    {
        Input.PointerPressed(new Vector2(x, y));
        Step();
    }

    public void Release(float x, float y)
    {
        Input.PointerReleased(new Vector2(x, y));
        Step();
    }

    /// <summary>Down on one frame, up on the next.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over the frames, releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= frames; i++)
        {
            Input.PointerMoved(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release(to.X, to.Y);
    }

    public void Key(Key key, bool shift = false)
    {
        Input.KeyPressed(key, shift);
        Step();
    }

    /// <summary>Types <paramref name="text"/> as the window's text input would, in one frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            Input.TextTyped(c);
        }
        Step();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) with the pointer at (x, y).</summary>
    public void Wheel(float x, float y, float notches)
    {
        Input.PointerMoved(new Vector2(x, y));
        Input.WheelTurned(notches);
        Step();
    }
}
