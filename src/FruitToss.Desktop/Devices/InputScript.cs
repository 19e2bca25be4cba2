using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Devices;

/// <summary>
/// Timed pointer and key events for unattended runs. One event a line; '#' starts a comment:
/// <code>
/// &lt;frame&gt; down &lt;x&gt; &lt;y&gt;    primary pointer goes down
/// &lt;frame&gt; move &lt;x&gt; &lt;y&gt;    pointer moves (held or not)
/// &lt;frame&gt; up [&lt;x&gt; &lt;y&gt;]    pointer goes up (where it last was without x y)
/// &lt;frame&gt; tap &lt;x&gt; &lt;y&gt;     down on that frame, up on the next
/// &lt;frame&gt; key &lt;Name&gt;      a key is pressed: Escape, R, Enter, Backspace, Space, BackQuote, P, Delete,
///                         Left, Right, Up, Down, A, D, Home, End, Tab, F12; "Shift+Tab" (any key) holds Shift with it
/// &lt;frame&gt; key &lt;Name&gt; down|up   the key goes down and stays held, or comes up
/// &lt;frame&gt; pad &lt;Button&gt; down|up  a gamepad button: A, B, X, Y, Start, Back, Up, Down, Left, Right (the d-pad)
/// &lt;frame&gt; pad stick &lt;x&gt; &lt;y&gt;   the pad's left stick, each axis -1 to 1, up and right positive
/// &lt;frame&gt; pad off|on        the gamepad goes away or comes (back)
/// &lt;frame&gt; text &lt;chars&gt;     typed text, the rest of the line; in "double quotes" it keeps its
///                          spaces, with \" and \\ for a quote and a backslash
/// &lt;frame&gt; focus off|on     the window loses or gets back the focus
/// &lt;frame&gt; wheel &lt;dy&gt;       the mouse wheel turns dy notches (positive away from the player: scroll up)
/// </code>
/// Frames count from 1 (the first frame run); an event is fed just before its frame's input is taken.
/// Coordinates are view pixels with the origin at the bottom-left; decimals use a dot.
/// </summary>
public sealed class InputScript
{
    private InputScript(List<ScriptEvent> events)
    {
        // Stable: events of one frame keep their written order.
        Events = events.OrderBy(e => e.Frame).ToList();
    }

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>The last frame any event falls on (0 for an empty script).</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"input script '{path}' could not be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Reads a script; a bad line throws <see cref="InputScriptException"/> naming the line.</summary>
    public static InputScript Parse(string text, string sourceName = "input script")
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var content = StripComment(line).Trim();
            if (content.Length > 0)
            {
                ParseLine(content, i + 1, events, sourceName);
            }
        }
        return new InputScript(events);
    }

    private static string StripComment(string line)
    {
        // A text event may carry '#'; only a comment outside one is cut.
        var m = LinePattern.Match(line);
        if (m.Success && m.Groups[2].Value.Equals("text", StringComparison.OrdinalIgnoreCase))
        {
            return line;
        }
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static readonly Regex LinePattern = new(@"^\s*(\S+)\s+(\S+)\s*(.*)$", RegexOptions.CultureInvariant);

    private static void ParseLine(string content, int lineNo, List<ScriptEvent> events, string source)
    {
        InputScriptException Error(string why) => new($"{source} line {lineNo}: {why} (in \"{content}\")");

        var m = LinePattern.Match(content);
        if (!m.Success)
        {
            throw Error("expected a frame number and an event (down, move, up, tap, key, pad, text, focus or wheel)");
        }
        if (!int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
        {
            throw Error($"'{m.Groups[1].Value}' is not a frame number (1 or more)");
        }
        var verb = m.Groups[2].Value.ToLowerInvariant();
        var rest = m.Groups[3].Value.Trim();
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (verb)
        {
            case "down":
                events.Add(new ScriptEvent(frame, ScriptAction.Down, ReadPoint(verb, args, Error), default, "", lineNo));
                break;
            case "move":
                events.Add(new ScriptEvent(frame, ScriptAction.Move, ReadPoint(verb, args, Error), default, "", lineNo));
                break;
            case "tap":
                var p = ReadPoint(verb, args, Error);
                events.Add(new ScriptEvent(frame, ScriptAction.Down, p, default, "", lineNo));
                events.Add(new ScriptEvent(frame + 1, ScriptAction.Up, p, default, "", lineNo));
                break;
            case "up":
                // Without a point the pointer goes up where it is; NaN marks that.
                var at = args.Length == 0 ? new Vector2(float.NaN) : ReadPoint(verb, args, Error);
                events.Add(new ScriptEvent(frame, ScriptAction.Up, at, default, "", lineNo));
                break;
            case "key":
                var name = args.Length is 1 or 2 ? args[0] : "";
                var hold = args.Length == 2 ? args[1].ToLowerInvariant() : "";
                bool shift = name.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase);
                name = shift ? name[6..] : name;
                if (name.Length == 0 || !Enum.TryParse<Key>(name, true, out var key) || !Enum.IsDefined(key) || char.IsDigit(name[0])
                    || hold is not ("" or "down" or "up"))
                {
                    throw Error($"key needs one key name, optionally after Shift+ and before down or up: {string.Join(", ", Enum.GetNames<Key>())}");
                }
                var keyAction = hold switch { "down" => ScriptAction.KeyDown, "up" => ScriptAction.KeyUp, _ => ScriptAction.Key };
                events.Add(new ScriptEvent(frame, keyAction, default, key, "", lineNo) { Shift = shift });
                break;
            case "pad":
                events.Add(ReadPad(frame, args, lineNo, Error));
                break;
            case "wheel":
                if (args.Length != 1 || !float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float notches)
                    || !float.IsFinite(notches))
                {
                    throw Error("wheel needs one number, the notches turned (positive away from the player)");
                }
                events.Add(new ScriptEvent(frame, ScriptAction.Wheel, default, default, "", lineNo) { Notches = notches });
                break;
            case "text":
                if (rest.Length == 0)
                {
                    throw Error("text needs the characters to type");
                }
                events.Add(new ScriptEvent(frame, ScriptAction.Text, default, default, Unquote(rest), lineNo));
                break;
            case "focus":
                if (args.Length != 1 || args[0].ToLowerInvariant() is not ("on" or "off"))
                {
                    throw Error("focus needs on or off");
                }
                events.Add(new ScriptEvent(frame, args[0].Equals("on", StringComparison.OrdinalIgnoreCase) ? ScriptAction.FocusGained : ScriptAction.FocusLost,
                    default, default, "", lineNo));
                break;
            default:
                throw Error($"unknown event '{m.Groups[2].Value}' (expected down, move, up, tap, key, text, focus or wheel)");
        }
    }

    private static ScriptEvent ReadPad(int frame, string[] args, int lineNo, Func<string, InputScriptException> error)
    {
        if (args.Length == 1 && args[0].ToLowerInvariant() is "off" or "on")
        {
            return new ScriptEvent(frame, args[0].Equals("on", StringComparison.OrdinalIgnoreCase) ? ScriptAction.PadOn : ScriptAction.PadOff, default, default, "", lineNo);
        }
        if (args.Length >= 1 && args[0].Equals("stick", StringComparison.OrdinalIgnoreCase))
        {
            if (args.Length != 3
                || !float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || !(Math.Abs(x) <= 1) || !(Math.Abs(y) <= 1))
            {
                throw error("pad stick needs two numbers, x and y from -1 to 1");
            }
            return new ScriptEvent(frame, ScriptAction.PadStick, new Vector2(x, y), default, "", lineNo);
        }
        if (args.Length != 2 || !Enum.TryParse<PadButton>(args[0], true, out var button) || !Enum.IsDefined(button) || char.IsDigit(args[0][0])
            || args[1].ToLowerInvariant() is not ("down" or "up"))
        {
            throw error($"pad needs a button and down or up ({string.Join(", ", Enum.GetNames<PadButton>())}), stick x y, or off or on");
        }
        var action = args[1].Equals("down", StringComparison.OrdinalIgnoreCase) ? ScriptAction.PadDown : ScriptAction.PadUp;
        return new ScriptEvent(frame, action, default, default, "", lineNo) { Button = button };
    }

    /// <summary>Text written in double quotes keeps its spaces; \" and \\ stand for a quote and a backslash.</summary>
    public static string Unquote(string text)
    {
        if (text.Length < 2 || text[0] != '"' || text[^1] != '"')
        {
            return text;
        }
        var inner = text[1..^1];
        var result = new System.Text.StringBuilder(inner.Length);
        for (int i = 0; i < inner.Length; i++)
        {
            char c = inner[i];
            if (c == '\\' && i + 1 < inner.Length && inner[i + 1] is '"' or '\\')
            {
                c = inner[++i];
            }
            result.Append(c);
        }
        return result.ToString();
    }

    /// <summary>The text as a text event writes it: quoted when it has spaces at an end, a quote or a backslash.</summary>
    public static string Quote(string text)
    {
        bool plain = text.Length > 0 && text.Trim().Length == text.Length && !text.Contains('"') && !text.Contains('\\');
        return plain ? text : "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
    }

    private static Vector2 ReadPoint(string verb, string[] args, Func<string, InputScriptException> error)
    {
        if (args.Length != 2
            || !float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            throw error($"{verb} needs two numbers, x and y in view pixels");
        }
        return new Vector2(x, y);
    }
}
