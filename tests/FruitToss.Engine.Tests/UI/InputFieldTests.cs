/*
 * Tests a text field through simulated taps, typed characters and key presses, checking its text,
 * caret, focus and events. The fixture builds a field on a canvas beside a component that records
 * the input game code would see, which shows whether a focused field keeps that input to itself.
 * Tests usually tap the field first, since typing goes to the focused one, then feed a small
 * script to Type, which advances the host a frame after each piece. Caret positions count UTF-16
 * units, but the caret moves and deletes by whole visible characters.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>Notes which keys the game's own code saw, as the level and the back key read them.</summary>
    private sealed class GameKeys : Component
    {
        /// <summary>
        /// Holds a key's name, such as "R", or "text " followed by the characters typed in that
        /// frame, in the order seen.
        /// </summary>
        public List<string> Seen { get; } = new();

        /// <summary>
        /// Polls once a frame, so input the field has kept to itself leaves no entry. Of the keys,
        /// it watches just these three.
        /// </summary>
        public override void Update()
        {
            foreach (var key in new[] { Key.R, Key.Escape, Key.Enter })
            {
                if (FruitToss.Engine.Input.Input.GetKeyDown(key))
                {
                    Seen.Add(key.ToString());
                }
            }
            if (FruitToss.Engine.Input.Input.TypedText.Length > 0)
            {
                Seen.Add("text " + FruitToss.Engine.Input.Input.TypedText);
            }
        }
    }

    /// <summary>
    /// A 600 × 100 field in the middle of a 1080 × 1920 view, font size 40 (20 units a character
    /// with the estimate used without a window); its text starts at screen x 264.
    /// </summary>
    private sealed class Fixture
    {
        /// <summary>
        /// The field spans x 240 to 840 around the centre (540, 960), which is where the tests tap.
        /// One frame runs before any input is sent.
        /// </summary>
        public Fixture()
        {
            Host = new TestHost(width: 1080, height: 1920);
            var canvas = Canvas.Create(Host.Runtime, "canvas");
            Field = InputField.Create(canvas.Transform, "Key Input", new Vector2(600, 100), null, 40, "key");
            Keys = new GameObject(Host.Runtime, "game").AddComponent<GameKeys>();
            Host.Step();
        }

        public TestHost Host { get; }
        public InputField Field { get; }
        public GameKeys Keys { get; }

        /// <summary>Types a script: plain characters, and {Key} or {Shift+Key} for keys, one step each.</summary>
        public void Type(string script)
        {
            // A run of plain characters is one match, so "abc" arrives within a single frame,
            // while a key in braces gets its own. "r{R}{Enter}" therefore takes three frames.
            // Names in braces must be members of Key, or Enum.Parse throws.
            foreach (Match m in Regex.Matches(script, @"\{(Shift\+)?(\w+)\}|[^{]+"))
            {
                if (m.Groups[2].Success)
                {
                    Host.Input.KeyPressed(Enum.Parse<Key>(m.Groups[2].Value), m.Groups[1].Success);
                }
                else
                {
                    // Goes by char, so an emoji outside the basic plane arrives as two separate
                    // surrogate halves that the field has to join.
                    foreach (var c in m.Value)
                    {
                        Host.Input.TextTyped(c);
                    }
                }
                Host.Step();
            }
        }
    }

    /// <summary>
    /// In "abc{Left}{Left}X" the caret goes from 3 to 1, X is put in there and the caret ends at 2.
    /// In "ab😀{Home}{Right}{Right}{Right}" it passes 0, 1, 2 and then 4, because the emoji takes
    /// two units.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc", 3)]
    [InlineData("abc{Left}{Left}X", "aXbc", 2)]
    [InlineData("abc{Home}{Delete}", "bc", 0)]
    [InlineData("abc{Left}{Backspace}", "ac", 1)]
    [InlineData("abc{Home}{Right}{End}d", "abcd", 4)]
    [InlineData("{Backspace}{Delete}{Left}{Right}", "", 0)]
    [InlineData("a😀{Backspace}b", "ab", 2)] // a character outside the basic plane goes at once
    [InlineData("水果{Left}飞", "水飞果", 2)]
    [InlineData("xe\u0301y{Left}{Left}{Delete}", "xy", 1)] // a letter typed with its accent is one character to the keys
    [InlineData("e\u0301{Backspace}", "", 0)]
    [InlineData("a👍🏽b{Left}{Left}{Backspace}", "👍🏽b", 0)] // an emoji with its skin tone: one character
    [InlineData("ab😀{Home}{Right}{Right}{Right}", "ab😀", 4)]
    public void The_editing_keys_change_the_text_around_the_caret(string typed, string value, int caret)
    {
        var f = new Fixture();
        f.Host.Tap(540, 960);
        f.Type(typed);
        Assert.Equal(value, f.Field.Value);
        Assert.Equal(caret, f.Field.CaretPosition);
        // Typed text must not show up in the game's input while the field has the focus.
        Assert.Empty(f.Keys.Seen);
    }

    /// <summary>
    /// A limit of 0 means no limit. The minus counts towards it, so "-1234" with limit 3 keeps
    /// "-12". An emoji needs two units, so after "ab" it would make four and is refused. In "12a-3"
    /// the minus is dropped because the caret is no longer at the start.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, 0, "12a-3", "123")]
    [InlineData(ContentType.Integer, 0, "-5", "-5")]
    [InlineData(ContentType.Integer, 0, "5{Home}-", "-5")]
    [InlineData(ContentType.Integer, 0, "--7", "-7")]
    [InlineData(ContentType.Integer, 0, "-{Home}4", "-")] // nothing goes before the minus
    [InlineData(ContentType.Integer, 0, " 1.5e3", "153")]
    [InlineData(ContentType.Standard, 3, "12345", "123")]
    [InlineData(ContentType.Integer, 3, "-1234", "-12")]
    [InlineData(ContentType.Integer, 0, "1😀2e\u03013", "123")]
    [InlineData(ContentType.Standard, 3, "ab😀", "ab")] // a pair that does not fit goes in not at all, not half of it
    public void The_content_type_and_the_limit_refuse_what_does_not_fit(ContentType type, int limit, string typed, string value)
    {
        var f = new Fixture();
        // Both settings are in place before typing, since the expected values come from refusing
        // characters as they arrive.
        f.Field.ContentType = type;
        f.Field.CharacterLimit = limit;
        f.Host.Tap(540, 960);
        f.Type(typed);
        Assert.Equal(value, f.Field.Value);
    }

    [Fact]
    public void Half_of_a_pair_alone_is_no_character_and_a_mark_typed_on_its_own_joins_the_letter_before()
    {
        var f = new Fixture();
        f.Host.Tap(540, 960);
        // The high half is followed by "b" and the low half comes after it, so neither has a
        // partner and both are dropped.
        f.Type("a\uD83Db\uDE00c");
        Assert.Equal("abc", f.Field.Value);

        // Assigning the value filters too: the stray low half goes and the complete pair at the
        // end stays.
        f.Field.Value = "x\uDE00y\uD83D\uDE00";
        Assert.Equal("xy\uD83D\uDE00", f.Field.Value);

        f.Field.Value = "e";
        // The mark lands after the "e", making two units of text and one visible character, with
        // the caret at 2.
        f.Type("\u0301");
        Assert.Equal("e\u0301", f.Field.Value);
        Assert.Equal(2, f.Field.CaretPosition);
        f.Field.CaretPosition = 1; // never between the letter and its mark
        Assert.Equal(0, f.Field.CaretPosition);
        // From caret 0 a single Delete removes both the letter and its mark.
        f.Type("{Delete}");
        Assert.Equal("", f.Field.Value);
    }

    [Fact]
    public void A_click_focuses_Enter_submits_and_Escape_or_a_press_elsewhere_lets_go_while_the_game_hears_nothing()
    {
        var f = new Fixture();
        var submitted = new List<string>();
        var ended = new List<string>();
        f.Field.Submitted += submitted.Add;
        f.Field.EndEdit += ended.Add;
        Assert.True(f.Field.Placeholder!.Enabled);

        f.Host.Tap(540, 960);
        Assert.True(f.Field.IsFocused);
        // The character and the key are separate events: "r" adds text, while the R key press adds
        // none. Enter submits without giving up the focus.
        f.Type("r{R}{Enter}");
        Assert.Equal(new[] { "r" }, submitted);
        Assert.True(f.Field.IsFocused);
        Assert.False(f.Field.Placeholder.Enabled);
        f.Type("{Escape}");
        Assert.False(f.Field.IsFocused);
        // EndEdit has fired once, on Escape. Had Enter raised it as well, the list would hold two
        // entries.
        Assert.Equal(new[] { "r" }, ended);
        Assert.Empty(f.Keys.Seen); // no fruit, no back key

        // This sends a key press without a character, so the game records "R" and no "text" entry.
        f.Type("{R}");
        Assert.Equal(new[] { "R" }, f.Keys.Seen); // unfocused, keys reach the game again

        f.Host.Tap(540, 960);
        f.Host.Tap(540, 300); // a press elsewhere
        Assert.False(f.Field.IsFocused);
        // Losing the focus to a press elsewhere also raises EndEdit, giving the second entry.
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void The_caret_blinks_and_goes_where_the_click_was()
    {
        var f = new Fixture();
        f.Field.Value = "abcdef";
        Assert.False(f.Field.CaretVisible);
        // At 20 units a character, 41 units into the text is 2.05 characters, so the nearest gap
        // is the one after "b", caret position 2.
        f.Host.Tap(264 + 41, 960); // just past the second character's end
        Assert.Equal(2, f.Field.CaretPosition);
        Assert.True(f.Field.Caret!.Enabled);
        // The checks fall about 0.3, 0.8 and 1.3 seconds after the click and expect the caret
        // shown, hidden and shown again.
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Field.Caret.Enabled);
        f.Host.StepSeconds(0.5f);
        Assert.False(f.Field.Caret.Enabled);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Field.Caret.Enabled);
        // The offset is measured from the start of the text: two characters of 20 units each.
        Assert.Equal(new Vector2(40, 0), f.Field.Caret.Rect.AnchoredPosition);
    }

    [Fact]
    public void Tab_and_Shift_Tab_walk_the_focus_order()
    {
        var f = new Fixture();
        var value = InputField.Create(f.Field.Transform.Parent!, "Value Input", new Vector2(600, 100), null, 40);
        ((RectTransform)value.Transform).AnchoredPosition = new Vector2(0, -300);
        // Constructing the order is what links the two fields, so the object itself is not needed
        // afterwards.
        _ = new FocusOrder(f.Field, value);
        f.Host.Tap(540, 960);
        // The "k" goes to the first field, Tab moves the focus, and the "7" in the next frame goes
        // to the second. Tab itself leaves no character in either value.
        f.Type("k{Tab}7");
        Assert.True(value.IsFocused);
        Assert.Equal(("k", "7"), (f.Field.Value, value.Value));
        f.Type("{Shift+Tab}");
        Assert.True(f.Field.IsFocused);
        f.Type("{Shift+Tab}{Tab}{Tab}");
        Assert.True(value.IsFocused);
    }
}
