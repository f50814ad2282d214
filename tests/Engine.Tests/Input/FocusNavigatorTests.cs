/*
 * Drives the keyboard focus through a headless host: tests build controls on a canvas, send keys,
 * then compare the focused node's name, the recorded clicks or the draw list. Grid supplies most
 * layouts and steps a frame before any key is sent. Two kinds of focus are checked: the
 * navigator's, read through FocusedName, and the event system's, which is set only while a text
 * field takes typing. xUnit creates a new instance per test, so the host and the click list start
 * fresh.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Input;

/// <summary>The keyboard focus: reading order, arrows over a grid, activation, the ring, dialogs and lists.</summary>
public sealed class FocusNavigatorTests
{
    private const float Cell = 200f;
    /// <summary>
    /// Distance between cell centres; with cells of 200 it leaves gaps of 60.
    /// </summary>
    private const float Pitch = 260f;

    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    private FocusNavigator Focus => host.Host.KeyboardFocus;

    private string? FocusedName => Focus.Focused?.Name;

    /// <summary>A grid of buttons named by row and column, "b00" top left; each records its clicks.</summary>
    private Node Grid(Node parent, int rows, int columns, Vector2 origin)
    {
        // Y grows upwards, so rows step down by subtracting. From origin (-260, 130), "b12" is
        // centred at (260, -130).
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                // Declared inside the loop so each listener captures its own name.
                var name = $"b{r}{c}";
                var (_, button) = TestScene.Button(parent, name, origin + new Vector2(c * Pitch, -r * Pitch), new Vector2(Cell, Cell));
                button.OnClick.AddListener(() => clicks.Add(name));
            }
        host.StepFrames(1);
        return parent;
    }

    [Fact]
    public void Tab_goes_in_reading_order_and_wraps_and_Shift_Tab_goes_back()
    {
        Grid(TestScene.Canvas(host), 2, 3, new Vector2(-260, 130));

        var order = new List<string?>();
        // One press more than the six buttons, to see the wrap from "b12" back to "b00".
        for (var i = 0; i < 7; i++)
        {
            host.PressKey(Key.Tab);
            order.Add(FocusedName);
        }
        Assert.Equal(["b00", "b01", "b02", "b10", "b11", "b12", "b00"], order);

        host.PressKey(Key.Tab, shift: true);
        Assert.Equal("b12", FocusedName);
    }

    [Theory]
    [InlineData(Key.Right, "b12")]
    [InlineData(Key.Left, "b10")]
    [InlineData(Key.Up, "b01")]
    [InlineData(Key.Down, "b21")]
    public void An_arrow_moves_to_the_neighbour_that_way(Key key, string expected)
    {
        Grid(TestScene.Canvas(host), 3, 3, new Vector2(-260, 260));
        // The middle cell is the one with a neighbour on all four sides.
        Focus.Focus(host.Scene.Find("Canvas/b11"));

        host.PressKey(key);

        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void Enter_and_Space_click_the_focused_control_the_ring_shows_after_keys_and_the_mouse_hides_it()
    {
        Grid(TestScene.Canvas(host), 1, 2, new Vector2(-130, 0));
        Assert.False(Focus.RingShown);

        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        // Moves the focus to "b01", so Enter and Space are tried on different buttons and leave
        // different names in the list.
        host.PressKey(Key.Right);
        host.PressKey(Key.Space);

        Assert.Equal(["b00", "b01"], clicks);
        Assert.True(Focus.RingShown);
        Assert.Contains(host.Host.LastDrawList.Commands, c => c.Sprite is null && c.Tint == FocusRing.Outer);

        // Moving the pointer is enough to hide the ring; no click is sent.
        host.MoveTo(new Vector2(5, 5));
        Assert.False(Focus.RingShown);
        Assert.DoesNotContain(host.Host.LastDrawList.Commands, c => c.Sprite is null && c.Tint == FocusRing.Outer);
    }

    [Fact]
    public void A_dialog_s_backdrop_keeps_the_screen_under_it_out_of_reach()
    {
        var canvas = TestScene.Canvas(host);
        Grid(canvas, 2, 2, new Vector2(-130, 130));
        // Added after the grid and large enough to cover it: the four buttons span only -230 to
        // 230 on both axes.
        var backdrop = TestScene.Box(canvas, "Backdrop", Vector2.Zero, new Vector2(1080, 1920));
        backdrop.AddComponent<Image>();
        var (_, yes) = TestScene.Button(backdrop, "yes", new Vector2(-150, -600), new Vector2(Cell, Cell));
        var (_, no) = TestScene.Button(backdrop, "no", new Vector2(150, -600), new Vector2(Cell, Cell));
        yes.OnClick.AddListener(() => clicks.Add("yes"));
        no.OnClick.AddListener(() => clicks.Add("no"));
        no.IsDefault = true;
        host.StepFrames(1);

        // The grid's four buttons are missing from the candidates, and the dialog's come in
        // reading order, left to right.
        Assert.Equal(["yes", "no"], Focus.Candidates(host.Host.Events).Select(n => n.Name));
        // With nothing focused, Enter gives the dialog's default answer.
        host.PressKey(Key.Enter);
        Assert.Equal(["no"], clicks);
        // The grid's buttons lie above the dialog's, at 130 and -130 against -600, so Up would
        // leave the dialog if they counted.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Up);
        Assert.Equal("yes", FocusedName);
    }

    [Fact]
    public void An_arrow_at_a_list_s_edge_scrolls_the_list_and_focuses_what_came_into_view()
    {
        var (view, content) = TestScene.ScrollList(host);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        // Six pitches make 1560. The first cell is centred at 780 - 100 - 30 = 650, so its top
        // edge is 30 below the content's top, and the last cell ends 30 above the bottom.
        content.SizeDelta = new Vector2(0, 6 * Pitch);
        // The cells hang from the content's top; a child's place is measured from its parent's centre.
        Grid(content, 6, 1, new Vector2(0, 3 * Pitch - Cell / 2f - 30f));
        Focus.Focus(content.Find("b00"));

        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        // Lets the scroll take effect before the screen rectangles are read.
        host.StepFrames(2);

        Assert.Equal("b30", FocusedName);
        var cell = content.Find("b30")!.ScreenRect;
        var list = view.ScreenRect;
        // One unit of slack on either edge allows for rounding.
        Assert.True(cell.Y >= list.Y - 1f && cell.YMax <= list.YMax + 1f, $"the focused cell {cell} is not in the list's view {list}");
    }

    [Fact]
    public void A_focused_text_field_takes_the_keys_Enter_ends_its_typing_and_answers_the_dialog_and_Tab_leaves_it()
    {
        var canvas = TestScene.Canvas(host);
        var fieldNode = TestScene.Box(canvas, "Field", new Vector2(0, 300), new Vector2(600, 120));
        fieldNode.AddComponent<Image>();
        var field = fieldNode.AddComponent<InputField>();
        var (_, ok) = TestScene.Button(canvas, "ok", new Vector2(0, -300), new Vector2(Cell, Cell));
        ok.IsDefault = true;
        ok.OnClick.AddListener(() => clicks.Add("ok"));
        host.StepFrames(1);

        host.PressKey(Key.Tab);
        Assert.Same(field, host.Host.Events.Focused);
        // The field keeps this arrow: the focus does not move down to "ok", and the typing that
        // follows still reaches the field.
        host.PressKey(Key.Down);
        host.Type("Nori");
        Assert.Equal(("Field", "Nori"), (FocusedName, field.Text));

        // The first Enter only ends the typing, so no click is recorded; the second, with the
        // field no longer typing, clicks the default button.
        host.PressKey(Key.Enter);
        Assert.Null(host.Host.Events.Focused);
        Assert.Empty(clicks);
        host.PressKey(Key.Enter);
        Assert.Equal(["ok"], clicks);

        // The navigator's focus stayed on the field after Enter, so Space activates it and typing
        // starts again.
        host.PressKey(Key.Space);
        host.StepFrames(1);
        Assert.Same(field, host.Host.Events.Focused);
        host.PressKey(Key.Tab);
        Assert.Null(host.Host.Events.Focused);
        Assert.Equal("ok", FocusedName);
    }
}
