/*
 * Tests text editing by sending clicks, keys and compositions to a headless host, then reading
 * back the field, its events and the last draw list. Setup builds the field, and Focused adds a
 * starting text and the click that gives it focus, which it needs before it takes keys. Play turns
 * a short script into key presses, OnLine turns a place in the text into a screen point, and Quads
 * finds the caret, underline and highlights by colour. Caret and selection positions are UTF-16
 * indices, while the character limit counts whole visible characters.
 */
using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests.Ui;

public class InputFieldTests
{
    /// <summary>
    /// Shared by the text component, Width and OnLine, so that expected positions match the drawn
    /// text; OnLine also takes it as the height of a line.
    /// </summary>
    private const float FontSize = 32f;

    /// <summary>A 600 × 100 field with its text stretched over it, and a button elsewhere to click focus away.</summary>
    private static (HeadlessHost Host, InputField Field, List<string> Ended) Setup(int limit = 0, Vector2? size = null, Node? parent = null, HeadlessHost? existing = null)
    {
        // A caller that passes a parent must also pass the host that owns it, because the child
        // nodes are created in this host's scene.
        var host = existing ?? new HeadlessHost();
        var canvas = parent ?? TestScene.Canvas(host);
        var node = TestScene.Box(canvas, "Field", new Vector2(0, 300), size ?? new Vector2(600, 100));
        node.AddComponent<Image>();
        var text = host.Scene.CreateNode("Text", node).AddComponent<Text>();
        // Anchors from zero to one with no size delta make the text's rect equal to the field's,
        // which OnLine relies on when it measures from the field's own rect.
        text.Node.AnchorMin = Vector2.Zero;
        text.Node.AnchorMax = Vector2.One;
        text.Node.SizeDelta = Vector2.Zero;
        text.FontSize = FontSize;
        var placeholder = host.Scene.CreateNode("Placeholder", node).AddComponent<Text>();
        placeholder.Value = "Name";
        var field = node.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        // Made only on the canvas built here, so a test that passes its own parent has no such
        // button to click.
        if (parent is null) TestScene.Button(canvas, "Elsewhere", new Vector2(0, -300), new Vector2(200, 200));
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        return (host, field, ended);
    }

    /// <summary>
    /// Sets the text first, so the limit already applies to it, then clicks. In a field of the
    /// default size the click lands beyond a short text and leaves the caret at its end, which
    /// several scripts count on.
    /// </summary>
    private static HeadlessHost Focused(string text, out InputField field, int limit = 0, Vector2? size = null)
    {
        (var host, field, _) = Setup(limit, size);
        field.Text = text;
        host.Click("Canvas/Field");
        return host;
    }

    private static float Width(HeadlessHost host, string s) => host.Host.TextMeasurer.MeasureText(s, FontSize).X;

    /// <summary>A point on line <paramref name="line"/> of the field's upper-left aligned text, <paramref name="x"/> pixels in.</summary>
    private static Vector2 OnLine(InputField field, float x, int line = 0)
    {
        var r = field.Node.ScreenRect;
        return new Vector2(r.X + x, r.YMax - FontSize * (line + 0.5f));
    }

    /// <summary>
    /// Caret and composition underline share one colour, so callers tell them apart by width or
    /// height.
    /// </summary>
    private static List<DrawCommand> Quads(HeadlessHost host, Color tint) =>
        host.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Quad && c.Sprite is null && c.Tint == tint).ToList();

    /// <summary>Plays a script of keys: "Left", "S-Home" (Shift), "C-A" (Ctrl), "CS-Left" (both), "'abc" (typed text).</summary>
    private static void Play(HeadlessHost host, string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Typed text is handled before the search for a dash, so it may contain one; it can't
            // contain a space, because the script is split at spaces.
            if (step[0] == '\'') { host.Type(step[1..]); continue; }
            var dash = step.IndexOf('-');
            // Without a dash the index is -1, so there are no modifiers and the slice below starts
            // at 0 and takes the whole step. "CS-Left" gives the modifiers "CS" and the key
            // "Left".
            var mods = dash < 0 ? "" : step[..dash];
            host.PressKey(Enum.Parse<Key>(step[(dash + 1)..]), ctrl: mods.Contains('C'), shift: mods.Contains('S'));
        }
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_enter_ends_the_edit()
    {
        var (host, field, ended) = Setup();
        host.Click("Canvas/Field");
        Assert.True(field.IsFocused);
        // The text goes from "helo" to "hello" with the l typed before the o, then to "hello!"
        // because the newline and tab are dropped. Home and Delete remove the h, H replaces it,
        // and the last Backspace removes the exclamation mark.
        host.Type("helo");
        host.PressKey(Key.Left);
        host.Type("l");
        host.PressKey(Key.End);
        host.Type("!\n\t");
        host.PressKey(Key.Home);
        host.PressKey(Key.Delete);
        host.Type("H");
        host.PressKey(Key.End);
        host.PressKey(Key.Backspace);
        Assert.Equal("Hello", field.Text);
        Assert.Equal("Hello", field.TextComponent!.Value);
        Assert.True(field.Placeholder!.Hidden);

        host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Hello"], ended);
        // Enter has taken the focus away, so typing no longer reaches the field.
        host.Type("ignored");
        Assert.Equal("Hello", field.Text);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_pasting_and_a_click_elsewhere_ends_the_edit()
    {
        var (host, field, ended) = Setup(limit: 5);
        host.Click("Canvas/Field");
        host.Type("abc");
        // Three of the five places are taken, so only "de" fits out of the pasted text.
        host.SetClipboard("defgh\r\n");
        host.PressKey(Key.V, ctrl: true);
        Assert.Equal("abcde", field.Text);
        host.Type("z");
        Assert.Equal("abcde", field.Text);

        host.Click("Canvas/Elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(["abcde"], ended);
    }

    /// <summary>
    /// The columns are the starting text, the caret, the key script, then the expected text and
    /// selection. Indices count UTF-16 units: the smiling face takes 2, a flag 4, an e with its
    /// combining accent 2 and the family 8, yet one key press moves over or deletes each as a
    /// whole. Left or Right on a selection collapses it to that side without moving further, so 2
    /// to 4 becomes 2 or 4.
    /// </summary>
    [Theory]
    [InlineData("hello", 5, "S-Left S-Left Backspace", "hel", 3, 3)]
    [InlineData("hello", 5, "S-Home 'J", "J", 1, 1)]
    [InlineData("hello", 0, "S-End Delete", "", 0, 0)]
    [InlineData("hello", 2, "S-Right S-Right", "hello", 2, 4)]
    [InlineData("hello", 2, "S-Right S-Right Left", "hello", 2, 2)]
    [InlineData("hello", 2, "S-Right S-Right Right", "hello", 4, 4)]
    [InlineData("hello", 3, "C-A 'x", "x", 1, 1)]
    [InlineData("hello world", 11, "C-Left", "hello world", 6, 6)]
    [InlineData("hello world", 11, "C-Left C-Left", "hello world", 0, 0)]
    [InlineData("hello world", 0, "C-Right", "hello world", 6, 6)]
    [InlineData("hello, world", 0, "C-Right C-Right", "hello, world", 7, 7)]
    [InlineData("hello world", 11, "CS-Left 'there", "hello there", 11, 11)]
    [InlineData("hello world", 11, "C-Backspace", "hello ", 6, 6)]
    [InlineData("hello world", 0, "C-Delete", "world", 0, 0)]
    [InlineData("a😀b", 3, "Backspace", "ab", 1, 1)]
    [InlineData("a😀b", 1, "Right", "a😀b", 3, 3)]
    [InlineData("a😀b", 1, "Delete", "ab", 1, 1)]
    [InlineData("🇫🇷🇩🇪", 8, "Backspace", "🇫🇷", 4, 4)]
    [InlineData("e\u0301x", 0, "S-Right Delete", "x", 0, 0)]
    [InlineData("👩‍👩‍👧x", 0, "Right", "👩‍👩‍👧x", 8, 8)]
    public void Keys_move_select_and_edit_by_whole_characters(string start, int caret, string keys, string text, int selectionStart, int selectionEnd)
    {
        using var host = Focused(start, out var field);
        // Set after Focused, because the click that gives focus places the caret itself.
        field.CaretPosition = caret;
        Play(host, keys);
        Assert.Equal(text, field.Text);
        Assert.Equal((selectionStart, selectionEnd), (field.SelectionStart, field.SelectionEnd));
    }

    [Fact]
    public void Events_of_one_frame_act_in_order_and_each_repeat_of_a_held_key_acts()
    {
        using var host = Focused("", out var field);
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        // The press and its two repeats move the caret from 4 to 1, so X lands after the a. The
        // first Backspace removes X and its repeat removes the a. Caret moves raise no change
        // event, which leaves four values.
        host.Send(
            InputEvent.Typed("abcd"),
            InputEvent.KeyPress(Key.Left),
            InputEvent.KeyPress(Key.Left, repeat: true),
            InputEvent.KeyPress(Key.Left, repeat: true),
            InputEvent.KeyRelease(Key.Left),
            InputEvent.Typed("X"),
            InputEvent.KeyPress(Key.Backspace),
            InputEvent.KeyPress(Key.Backspace, repeat: true));
        Assert.Equal("bcd", field.Text);
        Assert.Equal(["abcd", "aXbcd", "abcd", "bcd"], values);
    }

    [Fact]
    public void Copy_cut_and_paste_work_on_the_selection()
    {
        using var host = Focused("one two", out var field);
        var changes = 0;
        field.OnValueChanged.AddListener(_ => changes++);
        host.SetClipboard("kept");
        // Nothing is selected yet, so copying must leave the clipboard as it was.
        host.PressKey(Key.C, ctrl: true);
        Assert.Equal("kept", host.Host.Clipboard);

        Play(host, "CS-Left C-C");
        Assert.Equal("two", host.Host.Clipboard);
        Assert.Equal("one two", field.Text);
        Assert.Equal(0, changes);

        Play(host, "Home S-Right S-Right S-Right C-X");
        Assert.Equal("one", host.Host.Clipboard);
        Assert.Equal(" two", field.Text);

        // Pasting "one" over the selected "two" counts as a single change; with the cut before it
        // that makes two.
        Play(host, "End S-Left S-Left S-Left C-V");
        Assert.Equal(" one", field.Text);
        Assert.Equal(4, field.CaretPosition);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The limit counts what a reader sees as one character: the first row keeps three characters
    /// that take four UTF-16 units, and the last keeps a family and a thumb with its skin tone as
    /// two.
    /// </summary>
    [Theory]
    [InlineData(3, "ab😀x", "ab😀")]
    [InlineData(2, "🇫🇷🇩🇪🇮🇹", "🇫🇷🇩🇪")]
    [InlineData(2, "e\u0301e\u0301e\u0301", "e\u0301e\u0301")]
    [InlineData(3, "你好世界", "你好世")]
    [InlineData(2, "👩‍👩‍👧👍🏽!", "👩‍👩‍👧👍🏽")]
    public void The_limit_counts_characters_as_a_player_sees_them(int limit, string typed, string expected)
    {
        using var host = Focused("", out var field, limit);
        host.Type(typed);
        Assert.Equal(expected, field.Text);

        // A value set from code is cut in the same way as a typed one.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Pasting_over_a_selection_counts_the_room_the_selection_frees()
    {
        using var host = Focused("😀bcde", out var field, limit: 5);
        host.SetClipboard("WXYZ!");
        // The field is full with five characters. Selecting "de" frees two places, so the paste is
        // cut to "WX".
        Play(host, "S-Left S-Left C-V");
        Assert.Equal("😀bcWX", field.Text);
    }

    [Theory]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(0.3f, 0)]
    [InlineData(20f, 5)]
    public void A_click_puts_the_caret_in_the_nearest_gap_between_characters(float chars, int caret)
    {
        using var host = Focused("hello", out var field);
        // The position is given in widths of one letter: 2.4 is nearer to gap 2, 2.6 to gap 3, and
        // 20 lies far beyond the text and gives its end, 5.
        host.ClickAt(OnLine(field, Width(host, "h") * chars));
        Assert.Equal((caret, caret), (field.SelectionStart, field.SelectionEnd));
    }

    [Fact]
    public void Dragging_a_focused_field_selects_and_does_not_scroll_the_list_behind_and_an_unfocused_one_scrolls_it()
    {
        var host = new HeadlessHost();
        var (viewNode, content) = TestScene.ScrollList(host);
        content.SizeDelta = new Vector2(0, 1800);
        var view = viewNode.AddComponent<ScrollView>();
        view.Content = content;
        var (_, field, _) = Setup(parent: content, existing: host);
        // Filled without a click, so the field has no focus when the first drag starts, and that
        // drag must move the list.
        field.Text = "hello world";
        host.StepFrames(1);
        var before = content.AnchoredPosition;
        var w = Width(host, "h");

        host.Drag(OnLine(field, w * 1f), OnLine(field, w * 1f) + new Vector2(0, 60));
        Assert.NotEqual(before, content.AnchoredPosition);
        host.Drag(OnLine(field, w * 1f), OnLine(field, w * 1f) - new Vector2(0, 60));
        // Gives the list time to come to rest before its position is taken again as the baseline.
        host.Step(1f);
        before = content.AnchoredPosition;

        // The drag also moves 30 px upwards, which would shift the list if it received the drag;
        // an unchanged position shows that the field kept it. From 1 to 4.1 letter widths selects
        // "ell".
        host.Drag(OnLine(field, w * 1f), OnLine(field, w * 4.1f) + new Vector2(0, 30));
        Assert.True(field.IsFocused);
        Assert.Equal((1, 4), (field.SelectionStart, field.SelectionEnd));
        Assert.Equal(before, content.AnchoredPosition);

        host.PressKey(Key.Backspace);
        Assert.Equal("ho world", field.Text);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0f, 20f, false)]
    public void A_quick_second_click_in_the_same_place_selects_the_word(float wait, float moved, bool selectsWord)
    {
        using var host = Focused("hello brave world", out var field);
        var w = Width(host, "h");
        // 8.2 letter widths fall inside "brave", which spans indices 6 to 11.
        host.ClickAt(OnLine(field, w * 8.2f));
        host.Step(wait);
        host.ClickAt(OnLine(field, w * 8.2f + moved));
        // When no word is expected, the selection is compared with the caret itself, so this
        // checks that it is empty and not which gap was hit.
        var (start, end) = selectsWord ? (6, 11) : (field.CaretPosition, field.CaretPosition);
        Assert.Equal((start, end), (field.SelectionStart, field.SelectionEnd));
    }

    [Fact]
    public void A_composition_shows_underlined_at_the_caret_and_only_its_commit_changes_the_text()
    {
        using var host = Focused("ab", out var field);
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        // Selects the b, so the composition is shown in its place and the commit replaces it.
        Play(host, "S-Left");

        host.Send(InputEvent.Composing("ni", 1));
        // While a composition is open, Backspace must not touch the text: the field still holds
        // "ab" although "ani" is drawn.
        host.PressKey(Key.Backspace);
        Assert.Equal("ab", field.Text);
        Assert.Equal("ani", field.TextComponent!.Value);
        Assert.Empty(values);
        var underline = Assert.Single(Quads(host, field.CaretColor), q => q.Dest.Height == InputField.CompositionUnderlineHeight);
        var left = field.Node.ScreenRect.X;
        Assert.Equal((left + Width(host, "a"), Width(host, "ni")), (underline.Dest.X, underline.Dest.Width), new ApproxPair());
        var caret = Assert.Single(Quads(host, field.CaretColor), q => q.Dest.Width == InputField.CaretWidth);
        // The composition was sent with its cursor at 1, so the caret stands after the n and not
        // at the end of "ni".
        Assert.Equal(left + Width(host, "an"), caret.Dest.X, 2);

        // The committed text arrives as ordinary typed input; it closes the composition and raises
        // the one change event.
        host.Send(InputEvent.Typed("你"));
        Assert.Equal("a你", field.Text);
        Assert.Equal("a你", field.TextComponent.Value);
        Assert.Equal(["a你"], values);
        Assert.DoesNotContain(Quads(host, field.CaretColor), q => q.Dest.Height == InputField.CompositionUnderlineHeight);
    }

    [Fact]
    public void A_composition_ends_when_emptied_or_when_the_field_loses_focus()
    {
        var (host, field, ended) = Setup();
        host.Click("Canvas/Field");
        host.Type("x");
        host.Send(InputEvent.Composing("ka", 2));
        // An empty composition cancels the open one, and the drawn text goes back to the real
        // value.
        host.Send(InputEvent.Composing("", 0));
        Assert.Equal("x", field.TextComponent!.Value);

        host.Send(InputEvent.Composing("ka", 2));
        // Losing focus drops the unfinished "ka", so the edit ends with "x" alone.
        host.Click("Canvas/Elsewhere");
        Assert.Equal("x", field.TextComponent.Value);
        Assert.Equal(["x"], ended);
        Assert.Equal("", field.Composition);
    }

    [Fact]
    public void On_wrapped_text_clicks_carets_home_end_and_the_selection_follow_the_drawn_lines()
    {
        // 200 px holds "one two" but not "one two three": the text lays out as "one two" / "three four".
        using var host = Focused("one two three four", out var field, size: new Vector2(200, 100));
        var left = field.Node.ScreenRect.X;
        // The draw list measures Y down from the top of the screen while ScreenRect measures up
        // from the bottom, hence the flip.
        var top = host.Host.Screen.Height - field.Node.ScreenRect.YMax;
        // The second line starts at index 8, after "one two" and its space, so a click just past
        // "th" gives 10.
        host.ClickAt(OnLine(field, Width(host, "th") + 1f, line: 1));
        Assert.Equal(10, field.CaretPosition);
        var caret = Assert.Single(Quads(host, field.CaretColor));
        Assert.Equal((left + Width(host, "th"), top + FontSize), (caret.Dest.X, caret.Dest.Y), new ApproxPair());

        Play(host, "Home");
        Assert.Equal(8, field.CaretPosition);
        Play(host, "S-End");
        Assert.Equal((8, 18), (field.SelectionStart, field.SelectionEnd));

        Play(host, "C-A");
        var highlights = Quads(host, field.SelectionColor);
        // There is one highlight for each drawn line, and the space at the break adds nothing to
        // the width of the first.
        Assert.Equal([(top, Width(host, "one two")), (top + FontSize, Width(host, "three four"))],
            highlights.Select(q => (q.Dest.Y, q.Dest.Width)));
    }

    [Fact]
    public void At_the_end_of_a_line_broken_inside_a_word_the_caret_stays_on_that_line()
    {
        // Five CJK characters fill 160 of the 180 px; the sixth starts the second line.
        using var host = Focused("你好世界你好世界", out var field, size: new Vector2(180, 100));
        var left = field.Node.ScreenRect.X;
        var top = host.Host.Screen.Height - field.Node.ScreenRect.YMax;
        field.CaretPosition = 2;
        // Index 5 is both the end of the first line and the start of the second. After End the
        // caret must be drawn on the first, so its Y is checked as well as its index.
        Play(host, "End");
        Assert.Equal(5, field.CaretPosition);
        var caret = Assert.Single(Quads(host, field.CaretColor));
        Assert.Equal((left + Width(host, "你好世界你"), top), (caret.Dest.X, caret.Dest.Y), new ApproxPair());

        Play(host, "Home");
        Assert.Equal(0, field.CaretPosition);
        // End goes to 5 and Right to 6 on the second line, where Home goes back to 5, now as the
        // start of that line.
        Play(host, "End Right Home");
        Assert.Equal(5, field.CaretPosition);
    }

    [Theory]
    [InlineData("e\u0301e\u0301e\u0301")]
    [InlineData("👍🏽👍🏽👍🏽")]
    [InlineData("🇫🇷🇫🇷🇫🇷")]
    public void A_wrapped_line_never_breaks_inside_a_character(string text)
    {
        // Narrower than any one character: each goes on a line of its own, whole.
        using var host = Focused(text, out var field, size: new Vector2(20, 300));
        var lines = host.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
        // Each text repeats one character three times, so a third of its length is one whole
        // character, for example two UTF-16 units for the accented e.
        Assert.Equal(Enumerable.Repeat(text[..(text.Length / 3)], 3), lines);
    }

    [Fact]
    public void A_copy_of_a_field_edits_its_own_text()
    {
        var (host, field, _) = Setup();
        field.Text = "first";
        var copy = host.Scene.Instantiate(field.Node, field.Node.Parent).GetComponent<InputField>()!;
        // Moved clear of the source field so that the click lands on the copy; it falls past the
        // short text, so the typed mark goes to the end.
        copy.Node.AnchoredPosition = new Vector2(0, 600);
        host.ClickAt(copy.Node.ScreenRect.Center);
        host.Type("!");
        Assert.Equal(("first", "first!"), (field.Text, copy.Text));
        // The copy must draw through its own text component and not the one its source uses.
        Assert.Equal("first!", copy.TextComponent!.Value);
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;
        /// <summary>
        /// Values that are nearly equal could hash differently, so one constant keeps the rule that
        /// equal pairs share a hash.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
