namespace DressUp.Engine.Backend;

/// <summary>The flat list of what one frame draws, back to front. Reused between frames.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    public Color ClearColor { get; set; } = Color.Black;

    public void Add(in DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();
}
