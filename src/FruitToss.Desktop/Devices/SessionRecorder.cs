using System.Globalization;
using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Devices;

/// <summary>
/// Passes device and script events on to the input source and writes each one as an input-script
/// line of the frame it reaches, so <c>--seed N --input-script FILE</c> plays the session again
/// frame for frame. Every line is flushed as it is written: a crash keeps what came before it.
/// Pointer moves to where the pointer already is are left out (the device input sends the stick only when
/// it moves); numbers are written exactly.
/// </summary>
public sealed class SessionRecorder : IInputSink, IDisposable
{
    private readonly InputSource _source;
    private readonly StreamWriter _writer;
    private Vector2 _written = new(float.NaN);
    private bool _hasFocus = true;

    public SessionRecorder(string path, InputSource source, int seed, int windowWidth, int windowHeight)
    {
        _source = source;
        _writer = new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" };
        _writer.WriteLine("# Fruit Toss session");
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"# play it again with: --seed {seed} --window {windowWidth}x{windowHeight} --input-script {Path.GetFileName(path)}"));
    }

    /// <summary>The frame the events fed now reach (1-based); the host sets it before feeding.</summary>
    public int Frame { get; set; }

    public Vector2 Position => _source.Position;

    public void PointerPressed(Vector2 position)
    {
        Write("down", position);
        _source.PointerPressed(position);
    }

    public void PointerMoved(Vector2 position)
    {
        if (position != _written)
        {
            Write("move", position);
        }
        _source.PointerMoved(position);
    }

    public void PointerReleased(Vector2 position)
    {
        Write("up", position);
        _source.PointerReleased(position);
    }

    public void KeyPressed(Key key, bool shift = false)
    {
        Line(shift ? "key Shift+" + key : "key " + key);
        _source.KeyPressed(key, shift);
    }

    public void KeyChanged(Key key, bool down, bool shift = false)
    {
        Line((shift && down ? "key Shift+" : "key ") + key + (down ? " down" : " up"));
        _source.KeyChanged(key, down, shift);
    }

    public void PadButtonChanged(PadButton button, bool down)
    {
        Line("pad " + button + (down ? " down" : " up"));
        _source.PadButtonChanged(button, down);
    }

    public void PadStickMoved(Vector2 stick)
    {
        Line(string.Create(CultureInfo.InvariantCulture, $"pad stick {stick.X:R} {stick.Y:R}"));
        _source.PadStickMoved(stick);
    }

    public void PadConnectionChanged(bool connected)
    {
        Line(connected ? "pad on" : "pad off");
        _source.PadConnectionChanged(connected);
    }

    public void WheelTurned(float notches)
    {
        Line(string.Create(CultureInfo.InvariantCulture, $"wheel {notches:R}"));
        _source.WheelTurned(notches);
    }

    public void TextTyped(char c)
    {
        Line("text " + InputScript.Quote(c.ToString()));
        _source.TextTyped(c);
    }

    public void FocusChanged(bool hasFocus)
    {
        if (hasFocus != _hasFocus)
        {
            _hasFocus = hasFocus;
            Line(hasFocus ? "focus on" : "focus off");
        }
        _source.FocusChanged(hasFocus);
    }

    public void Dispose() => _writer.Dispose();

    private void Write(string verb, Vector2 at)
    {
        _written = at;
        Line(string.Create(CultureInfo.InvariantCulture, $"{verb} {at.X:R} {at.Y:R}"));
    }

    private void Line(string ev) => _writer.WriteLine(Frame.ToString(CultureInfo.InvariantCulture) + " " + ev);
}
