namespace DressUp.Engine.Backend;

/// <summary>The flat list of what one frame draws, back to front. Reused between frames.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    public Color ClearColor { get; set; } = Color.Black;

    public void Add(in DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    /// <summary>
    /// The index of the first command that can show on a target of <paramref name="width"/> × <paramref name="height"/>
    /// pixels: the last opaque quad over the whole target, outside every clip and not turned, hides everything before
    /// it, which then needs neither drawing nor its textures. 0 when nothing covers the target.
    /// </summary>
    public int FirstShown(float width, float height)
    {
        var first = 0;
        var clipDepth = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case DrawKind.PushClip: clipDepth++; break;
                case DrawKind.PopClip: clipDepth = Math.Max(0, clipDepth - 1); break;
                case DrawKind.Quad when clipDepth == 0 && Covers(command, width, height): first = i; break;
            }
        }
        return first;
    }

    private static bool Covers(in DrawCommand quad, float width, float height) =>
        quad.Rotation == 0f && quad.Tint.A >= 1f && (quad.Sprite is null || quad.Sprite.IsOpaque)
        && quad.Dest.X <= 0f && quad.Dest.Y <= 0f && quad.Dest.XMax >= width && quad.Dest.YMax >= height;
}
