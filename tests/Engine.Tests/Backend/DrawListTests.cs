/*
 * Checks DrawList.FirstShown, which finds the command that drawing can start from because an
 * opaque quad there hides everything before it. Each entry in Cases holds the commands that follow
 * a first small quad and the index expected back, with 0 meaning that nothing may be skipped. The
 * theory receives only the case names and looks the commands up by name.
 */
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests;

public class DrawListTests
{
    private const float Width = 100, Height = 80;
    /// <summary>
    /// Static fields are initialised from top to bottom, so this one and the sprites and colour
    /// below must stay above Cases, which builds its commands from them.
    /// </summary>
    private static readonly RectF Whole = new(0, 0, Width, Height);
    /// <summary>
    /// Has the same pixels as Unknown, so only the IsOpaque flag can make their results differ.
    /// </summary>
    private static readonly Sprite Opaque = new("opaque", 1, 1, [1, 2, 3, 255]) { IsOpaque = true };
    private static readonly Sprite Unknown = new("unknown", 1, 1, [1, 2, 3, 255]);
    private static readonly Color HalfSeen = new(1, 1, 1, 0.5f);

    private static DrawCommand Solid(RectF dest, Color? tint = null, float rotation = 0f) =>
        DrawCommand.Quad(null, default, dest, tint ?? Color.White, rotation);

    private static DrawCommand Sprite(Sprite sprite) => DrawCommand.Quad(sprite, new RectF(0, 0, 1, 1), Whole, Color.White);

    /// <summary>What follows a quad drawn first, and the index the target's drawing starts at.</summary>
    private static readonly Dictionary<string, (DrawCommand[] After, int First)> Cases = new()
    {
        ["an opaque solid quad over the target"] = ([Solid(Whole)], 1),
        ["a quad larger than the target"] = ([Solid(new RectF(-5, -5, Width + 20, Height + 20))], 1),
        ["a sprite opaque by its file"] = ([Sprite(Opaque)], 1),
        ["the last of two covers"] = ([Solid(Whole), DrawCommand.TextLine("hi", default, 10, Color.White), Solid(Whole)], 3),
        ["a cover after a clip has closed"] = ([DrawCommand.PushClip(Whole), DrawCommand.PopClip(), Solid(Whole)], 3),
        ["a sprite not known to be opaque"] = ([Sprite(Unknown)], 0),
        ["a see-through tint"] = ([Solid(Whole, HalfSeen)], 0),
        ["a turned quad"] = ([Solid(Whole, rotation: 90f)], 0),
        ["a quad a pixel short"] = ([Solid(Whole with { Width = Width - 1 })], 0),
        ["a cover inside a clip"] = ([DrawCommand.PushClip(Whole), Solid(Whole), DrawCommand.PopClip()], 0),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Drawing_starts_at_the_last_opaque_quad_over_the_whole_target(string name)
    {
        var list = new DrawList();
        // Takes index 0, so the commands of a case start at 1: cover, text, cover puts the last
        // cover at 3.
        list.Add(Solid(new RectF(10, 10, 20, 20)));
        foreach (var command in Cases[name].After) list.Add(command);

        Assert.Equal(Cases[name].First, list.FirstShown(Width, Height));
    }
}
