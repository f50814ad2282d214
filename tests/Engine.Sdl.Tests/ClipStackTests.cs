/*
 * Follows one clip stack through nested, disjoint and surplus steps.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_round_to_whole_pixels_and_pop_back()
    {
        var clips = new ClipStack();
        Assert.Null(clips.Current);
        clips.Push(new RectF(10.4f, 20.6f, 100f, 50f));
        Assert.Equal(new RectI(10, 21, 100, 50), clips.Current);
        // Edges round to x 50..250 and y 0..40; cut with 10..110 and 21..71 that leaves 60 by 19.
        clips.Push(new RectF(50f, 0f, 200f, 40.2f));
        Assert.Equal(new RectI(50, 21, 60, 19), clips.Current);
        // Disjoint: nothing is left to draw into.
        clips.Push(new RectF(500f, 500f, 10f, 10f));
        Assert.Equal(0, clips.Current!.Value.Width);
        clips.Pop();
        clips.Pop();
        Assert.Equal(new RectI(10, 21, 100, 50), clips.Current);
        clips.Pop();
        // A fourth pop after three pushes must be harmless.
        clips.Pop();
        Assert.Null(clips.Current);
    }
}
