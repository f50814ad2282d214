/*
 * Checks dragging, wheel scrolling, clipping and drag ownership in a vertical list. Setup fills
 * the list with nine buttons of 200 each and steps one frame so that the layout is in place before
 * a test reads or moves anything. Content 1800 high in a 600 viewport can scroll by 1200, and most
 * expected positions follow from that.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Ui;

public class ScrollViewTests
{
    private static (HeadlessHost Host, ScrollView View, Node Content, Button First) Setup()
    {
        var host = new HeadlessHost();
        var (viewNode, content) = TestScene.ScrollList(host);
        content.SizeDelta = new Vector2(0, 1800);
        var layout = content.AddComponent<VerticalLayout>();
        layout.StretchChildren = true;
        Button first = null!;
        for (var i = 0; i < 9; i++)
        {
            var (_, button) = TestScene.Button(content, $"Item{i}", Vector2.Zero, new Vector2(100, 200));
            if (i == 0) first = button;
        }
        var view = viewNode.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Content = content;
        host.StepFrames(1);
        return (host, view, content, first);
    }

    [Fact]
    public void Content_rests_at_the_top_and_dragging_scrolls_it_clamped_at_both_ends_without_clicking()
    {
        var (host, view, content, first) = Setup();
        var clicks = 0;
        first.OnClick.AddListener(() => clicks++);
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        host.Drag(new Vector2(540, 800), new Vector2(540, 1100), steps: 6);
        // The press starts and ends over the list's buttons, yet a drag must not count as a click.
        Assert.Equal(0, clicks);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        // 300 of the 1200 range is a quarter, and 1 means the top, so 0.75 is left.
        Assert.Equal(0.75f, view.VerticalNormalizedPosition, 3);

        // A pull of 1300 more is cut off at 1200, and the large wheel turn after it stops at 0.
        host.Drag(new Vector2(540, 700), new Vector2(540, 2000), steps: 6);
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);
        host.Wheel(new Vector2(540, 960), 100f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_are_not_hit_and_the_normalized_position_can_be_set()
    {
        var (host, view, content, _) = Setup();
        view.VerticalNormalizedPosition = 0f;
        host.StepFrames(1);
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/List/Content/Item0"));
        // Three items of 200 fill the viewport, so the others must not be drawn; one further quad
        // is counted beside them.
        Assert.Equal(1 + 3, host.Host.LastDrawList.Commands.Count(c => c.Kind == Backend.DrawKind.Quad));
        host.Click("Canvas/List/Content/Item8");
    }

    [Fact]
    public void A_nearer_drag_handler_inside_the_list_takes_the_drag_instead_of_the_list()
    {
        var (host, _, content, first) = Setup();
        var dragged = 0;
        first.Node.AddComponent<PointerListener>().Drag = _ => dragged++;
        // The drag starts on the first item, whose own listener is nearer than the scroll view, so
        // the content must stay at 0.
        var start = first.Node.ScreenRect.Center;

        host.Drag(start, start + new Vector2(0, 200), steps: 4);
        Assert.True(dragged > 0);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }
}
