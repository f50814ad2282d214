/*
 * Feeds quads to a batch and inspects the runs that reach a recording sink. Quads collect until
 * the texture changes or Flush is called, so the tests flush before they look at the runs.
 */
using System.Numerics;

namespace DressUp.Engine.SdlBackend.Tests;

public class GeometryBatchTests
{
    private static readonly QuadCorners Unit = QuadCorners.Of(new RectF(0, 0, 1, 1), 0f, Vector2.Zero);

    [Fact]
    public void Consecutive_quads_of_one_texture_go_in_one_call_and_a_change_starts_another()
    {
        var sink = new RecordingSink();
        var batch = new GeometryBatch(sink);
        // More quads than the batch first has room for.
        for (var i = 0; i < 2000; i++) batch.Add(7, Unit, (0, 0, 1, 1), Color.White);
        // Texture 0 is a run of its own, so the later return to texture 7 cannot join the first
        // run.
        batch.Add(0, Unit, default, Color.Black);
        batch.Add(7, Unit, (0, 0, 1, 1), Color.White);
        batch.Flush();
        // Nothing is pending by now, so this second flush must not add an empty run.
        batch.Flush();

        Assert.Equal(new nint[] { 7, 0, 7 }, sink.Runs.Select(r => r.Texture));
        var (_, vertices, indices) = sink.Runs[0];
        // 2000 quads give 4 vertices and 6 indices each.
        Assert.Equal(8000, vertices.Length);
        Assert.Equal(12000, indices.Length);
        Assert.All(indices, i => Assert.InRange(i, 0, vertices.Length - 1));
        // Each quad is two triangles over its own four corners.
        Assert.Equal(new[] { 4, 5, 6, 6, 7, 4 }, indices[6..12]);
    }

    [Fact]
    public void Vertices_carry_corners_texture_coordinates_and_a_clamped_tint()
    {
        var sink = new RecordingSink();
        var batch = new GeometryBatch(sink);
        // The red of 2 lies outside the range and must arrive as 1, with the other channels
        // unchanged.
        batch.Add(3, QuadCorners.Of(new RectF(10, 20, 30, 40), 0f, Vector2.Zero), (0.25f, 0.5f, 0.75f, 1f), new Color(2f, 0.5f, 0f, 0.25f));
        batch.Flush();
        var v = sink.Runs.Single().Vertices;
        Assert.Equal((10f, 20f, 0.25f, 0.5f), (v[0].position.x, v[0].position.y, v[0].tex_coord.x, v[0].tex_coord.y));
        Assert.Equal((40f, 60f, 0.75f, 1f), (v[2].position.x, v[2].position.y, v[2].tex_coord.x, v[2].tex_coord.y));
        Assert.Equal((1f, 0.5f, 0f, 0.25f), (v[1].color.r, v[1].color.g, v[1].color.b, v[1].color.a));
    }
}
