/*
 * Turns a draw list into Raylib calls, either presented in the window by Render or drawn off
 * screen and read back as bytes by Capture. Both go through DrawCommands, which clears the target,
 * uploads the textures the list needs and then draws the commands in list order, so a clip affects
 * what follows it. The texture cache, clip stack and text drawer live across frames. Textures need
 * the window's graphics context, so the window must be open before drawing and still open when
 * this is disposed.
 */
using System.Numerics;
using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>Draws the engine's draw lists with Raylib: tinted quads, text, clips, and off-screen capture.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RaylibWindow window;
    private readonly TextureCache textures = new();
    private readonly ClipStack clips = new();
    private readonly TextDrawer text;

    public RaylibRenderer(RaylibWindow window, string? latinFontPath = null, string? cjkFontPath = null)
    {
        this.window = window;
        // A null path means searching the system's usual places; that search may also find
        // nothing, and TextDrawer then falls back by itself.
        text = new TextDrawer(latinFontPath ?? SystemFonts.FindLatin(), cjkFontPath ?? SystemFonts.FindCjk());
    }

    public Vector2 MeasureText(string value, float fontSize) => text.Measure(value, fontSize);

    public void Render(DrawList list)
    {
        Raylib.BeginDrawing();
        DrawCommands(list);
        Raylib.EndDrawing();
        // EndDrawing has just polled events, and the next poll overwrites Raylib's pressed and
        // released states, so the window must sample them now.
        window.OnEventsPolled();
    }

    /// <summary>
    /// Returns three bytes per pixel, top row of the area first, with no padding between rows. The
    /// area's Y counts up from the window's bottom edge. The result is null when the area is empty
    /// or not wholly inside the window, or when the texture or its read-back fails. Nothing is
    /// presented, so no events are polled.
    /// </summary>
    public unsafe byte[]? Capture(DrawList list, RectI area)
    {
        var width = window.Width;
        var height = window.Height;
        var x0 = Math.Max(0, area.X);
        var y0 = Math.Max(0, area.Y);
        var x1 = Math.Min(width, area.X + area.Width);
        var y1 = Math.Min(height, area.Y + area.Height);
        // An area that had to be clamped is refused rather than cropped: in a window 540 wide, X
        // 500 with Width 100 clamps to 40 columns, which differs from 100.
        if (x1 <= x0 || y1 <= y0 || x0 != area.X || y0 != area.Y || x1 - x0 != area.Width || y1 - y0 != area.Height)
            return null;

        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        try
        {
            Raylib.BeginTextureMode(target);
            DrawCommands(list);
            // Ending texture mode also flushes the batched quads, so the texture is complete
            // before it is read back.
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                if (image.Data == null) return null;
                // The copy below steps four bytes per pixel, which holds only in this format.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                // A render texture's rows come back bottom row first, which is the y-up order of
                // the area: image row r is screen row r counted from the bottom.
                var rgba = (byte*)image.Data;
                var rgb = new byte[area.Width * area.Height * 3];
                for (var row = 0; row < area.Height; row++)
                {
                    // Reads the area from its top row down: with Y 10 and Height 5, output row 0
                    // comes from image row 14 and row 4 from image row 10.
                    var sourceRow = area.Y + area.Height - 1 - row;
                    var src = rgba + ((long)sourceRow * image.Width + area.X) * 4;
                    var dst = row * area.Width * 3;
                    for (var col = 0; col < area.Width; col++)
                    {
                        rgb[dst + col * 3] = src[col * 4];
                        rgb[dst + col * 3 + 1] = src[col * 4 + 1];
                        rgb[dst + col * 3 + 2] = src[col * 4 + 2];
                    }
                }
                return rgb;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// A sprite released here is uploaded again when a later list draws it.
    /// </summary>
    public void ReleaseUnused(Func<Sprite, bool> isInUse) => textures.ReleaseUnused(isInUse);

    private void DrawCommands(DrawList list)
    {
        Raylib.ClearBackground(ToRaylib(list.ClearColor));
        var commands = list.Commands;
        // Must come before any drawing: replacing a texture frees the old one, which quads already
        // batched could still refer to.
        UploadTextures(commands);
        for (var i = 0; i < commands.Count; i++)
            Draw(commands[i]);
        clips.Reset();
    }

    /// <summary>
    /// Every quad of a sprite is looked at before the first is drawn, so its texture is uploaded once, at the
    /// finest level this frame needs, rather than again for each larger quad.
    /// </summary>
    private void UploadTextures(IReadOnlyList<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            // Uses the same visibility test as DrawQuad. If the two differed, DrawQuad could ask
            // the cache for a sprite that was never uploaded, and the lookup would throw.
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite && IsVisible(command))
                textures.Note(sprite, TextureLevel.DrawScale(command.Source, command.Dest));
        }
        textures.UploadNoted();
    }

    private void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(command);
                break;
            case DrawKind.Text:
                // Only the position of Dest matters for text; its width and height neither wrap
                // nor scale it.
                if (!string.IsNullOrEmpty(command.Text))
                    text.Draw(command.Text, new Vector2(command.Dest.X, command.Dest.Y), command.FontSize, ToRaylib(command.Tint));
                break;
            case DrawKind.PushClip:
                clips.Push(command.Dest);
                break;
            case DrawKind.PopClip:
                clips.Pop();
                break;
        }
    }

    private void DrawQuad(in DrawCommand command)
    {
        if (!IsVisible(command)) return;
        var tint = ToRaylib(command.Tint);
        var dest = command.Dest;
        // Raylib places the rotation pivot at the destination's position and rotates about it;
        // ours is a point in window pixels, so move the rectangle there and give the pivot's offset.
        var rotated = command.Rotation != 0f;
        var rect = rotated
            ? new Rectangle(command.Origin.X, command.Origin.Y, dest.Width, dest.Height)
            : new Rectangle(dest.X, dest.Y, dest.Width, dest.Height);
        // For a Dest at (100, 50) and an Origin of (120, 70), the rectangle is placed at (120, 70)
        // with pivot (20, 20), so at a tiny angle its corner stays near (100, 50).
        var pivot = rotated ? command.Origin - new Vector2(dest.X, dest.Y) : Vector2.Zero;
        if (command.Sprite is null)
        {
            Raylib.DrawRectanglePro(rect, pivot, command.Rotation, tint);
            return;
        }
        var texture = textures.Get(command.Sprite);
        // The command's source is in sprite pixels, while the texture may be reduced; Source
        // divides by the divisor, so x 64 becomes texel 32 at divisor 2.
        Raylib.DrawTexturePro(texture.Texture, texture.Source(command.Source), rect, pivot, command.Rotation, tint);
    }

    /// <summary>
    /// Tests alpha after conversion to a byte, the value Raylib would draw with.
    /// </summary>
    private static bool IsVisible(in DrawCommand command) => command.Tint.ToBytes().A != 0;

    internal static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        textures.Dispose();
        text.Dispose();
    }
}
