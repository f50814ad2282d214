/*
 * Makes the sprites of the UI in two stages. The Add methods first list pieces, each with a group,
 * a name and a deferred drawing function; Draw then runs those functions in parallel, encodes the
 * bitmaps as PNG and returns them in list order. Pieces made through Sliced also carry the stretch
 * borders that their drawing function reports, which exist only once it has run. Because the
 * functions run on several threads, they must not change anything they share: they make their own
 * canvas, paths and random numbers, and only read the catalogue, template and composer.
 */
using DressUp.ContentGen.Content;
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Packing;
using DressUp.ContentGen.Parts;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>The UI art of the sprite groups the screens name, drawn with the UI kit.</summary>
public static class UiArt
{
    /// <summary>
    /// Pixel sizes. Glyphs scale with the size they are given, but their line widths do not, so a
    /// change here alters how heavy the pictograms look.
    /// </summary>
    private const int IconSize = 100, RoundButton = 120, SmallBadge = 56, CellSize = 150;

    /// <summary>
    /// Draw hands over a new bitmap that its caller disposes. Slice, if there is one, gets that
    /// bitmap and gives the borders to pack with the sprite; without it the sprite has none.
    /// </summary>
    private sealed record Piece(string Group, string Name, Func<SKBitmap> Draw, Func<SKBitmap, Border?>? Slice = null);

    /// <summary>
    /// Returns the sprites in the order the Add methods list them, whichever thread finishes first.
    /// A drawing function that throws makes the whole call fail with an AggregateException.
    /// </summary>
    public static List<(string Group, PackedSprite Sprite)> Draw(Catalogue catalogue, AvatarTemplate template,
        AvatarComposer composer, SKColor skin, SKColor hair)
    {
        var pieces = new List<Piece>();
        AddDressType(pieces, catalogue, skin, hair);
        AddDressUi(pieces);
        AddMain(pieces);
        AddSign(pieces);
        AddShop(pieces, catalogue, template, composer, skin, hair);
        AddPublic(pieces);
        AddDemo(pieces);
        // An array of fixed length lets each thread write its own slot without a lock, where
        // adding to a list would need one.
        var result = new (string, PackedSprite)[pieces.Count];
        Parallel.For(0, pieces.Count, i =>
        {
            var p = pieces[i];
            // Disposed at the end of the iteration, so the encoding and the Slice call both have
            // to happen before that.
            using var bitmap = p.Draw();
            // Slice comes after Draw because Sliced fills in its border while drawing.
            result[i] = (p.Group, new PackedSprite(p.Name, Png.Encode(bitmap), p.Slice?.Invoke(bitmap)));
        });
        return [.. result];
    }

    /// <summary>
    /// Wraps a function that returns a bitmap together with its borders, as UiKit.Panel and
    /// UiKit.Button do, so that the borders follow from the same sizes as the art.
    /// </summary>
    private static Piece Sliced(string group, string name, Func<(SKBitmap, Border)> draw)
    {
        // Belongs to this one call, so pieces drawn at the same time do not mix up their borders.
        // It stays null until the drawing function has run.
        Border? border = null;
        return new Piece(group, name, () => { var (b, br) = draw(); border = br; return b; }, _ => border);
    }

    private static void AddDressType(List<Piece> pieces, Catalogue catalogue, SKColor skin, SKColor hair)
    {
        // Sorted so that the list does not depend on the dictionary's order. The number goes into
        // the name: category 3 would become edit_icon_3.
        foreach (var category in catalogue.CategoryPaths.Keys.Order())
            pieces.Add(new Piece("DressType", $"edit_icon_{category}", () => TabIcons.Draw(category, skin, hair)));
    }

    private static void AddDressUi(List<Piece> pieces)
    {
        const string G = "DressUI";
        // The canvas is 20 px larger than IconSize. The ring runs from 6 to 114, and half of its 6
        // px stroke lies outside that, which leaves 3 px clear at the edges.
        pieces.Add(new Piece(G, "edit_icon_sel", () => UiKit.Canvas(IconSize + 20, IconSize + 20, c =>
        {
            using var ring = Paths.Round(6, 6, IconSize + 8, IconSize + 8, 28);
            Pen.Flat(c, ring, UiKit.Pink.WithAlpha(90));
            Pen.Stroke(c, ring, UiKit.PinkDeep, 6);
        })));
        pieces.Add(Sliced(G, "edit_radio", () => UiKit.Panel(CellSize, CellSize, UiKit.CellCorner, UiKit.Cream, UiKit.Grey, 4)));
        // The same size and corner as edit_radio, but without a fill, so whatever lies beneath
        // stays visible. The borders are set by hand because the badge needs more room than the
        // corner does.
        pieces.Add(Sliced(G, "edit_radio_sel", () =>
        {
            var bmp = UiKit.Canvas(CellSize, CellSize, c =>
            {
                using var ring = Paths.Round(4, 4, CellSize - 8, CellSize - 8, UiKit.CellCorner);
                Pen.Stroke(c, ring, UiKit.PinkDeep, 8);
                using var badge = Paths.Oval(CellSize - 26, 26, 18, 18);
                Pen.Shape(c, badge, UiKit.PinkDeep, 3);
                // The check's 36 px square begins at (106, 8), which is exactly the square around
                // the badge: centre (124, 26), radius 18.
                Glyphs.Check(36)(Offset(c, CellSize - 44, 8));
                // Undoes the Save made in Offset.
                c.Restore();
            });
            // The badge reaches 44 px in from the right and the top, or 45.5 with half its
            // outline. That is within the two borders of 48, so stretching does not distort it.
            return (bmp, new Border(40, 40, 48, 48));
        }));
        pieces.Add(new Piece(G, "edit_icon_AD", () => UiKit.Circle(SmallBadge, UiKit.Video, Glyphs.Play(SmallBadge))));
        pieces.Add(new Piece(G, "edit_icon_new", () => UiKit.Canvas(72, 36, c =>
        {
            using var tag = Paths.Round(3, 3, 66, 30, 15);
            Pen.Shape(c, tag, new SKColor(0xFF, 0x4F, 0x6F), 3);
            UiKit.Text(c, "NEW", 36, 26, 20, Ink.White, outline: false);
        })));
        // The bar's ends lie 24 px from the centre along both axes, about 33.9 px away, so they
        // meet the ring of radius 34.
        pieces.Add(new Piece(G, "edit_radio_blank", () => UiKit.Canvas(IconSize, IconSize, c =>
        {
            using var ring = Paths.Oval(50, 50, 34, 34);
            Pen.Stroke(c, ring, UiKit.Grey, 9);
            Pen.Line(c, 26, 74, 74, 26, 9, UiKit.Grey);
        })));
        pieces.Add(Sliced(G, "edit_tab_bar", () => UiKit.Panel(160, 120, 30, new SKColor(0xFF, 0xE6, 0xF0), UiKit.PinkDeep, 4)));
        pieces.Add(Sliced(G, "edit_list_bg", () => UiKit.Panel(200, 200, UiKit.PanelCorner, UiKit.Cream, Ink.Line)));
        pieces.Add(new Piece(G, "edit_color_swatch", () => UiKit.Circle(80, Ink.White)));
        // The same 80 px as edit_color_swatch and without a fill, so it can lie over a swatch and
        // leave the colour visible. The ring's stroke ends at 36 + 3 = 39, just inside the canvas.
        pieces.Add(new Piece(G, "edit_color_check", () => UiKit.Canvas(80, 80, c =>
        {
            using var ring = Paths.Oval(40, 40, 36, 36);
            Pen.Stroke(c, ring, UiKit.PinkDeep, 6);
            Glyphs.Check(80)(c);
        })));
        pieces.Add(new Piece(G, "edit_move_handle", () => UiKit.Canvas(96, 96, c =>
        {
            using var ring = Paths.Round(6, 6, 84, 84, 14);
            // Dashes of 12 px with gaps of 8. The path effect is set on a paint made here, and
            // both are disposed after drawing.
            using var dash = SKPathEffect.CreateDash([12, 8], 0);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = UiKit.PinkDeep, PathEffect = dash };
            // The rounded corners end at 6 + 14 = 20 px, inside the borders of 24, so they keep
            // their shape while the dashes along the sides stretch.
            c.DrawPath(ring, paint);
        }), _ => new Border(24, 24, 24, 24)));
        // To add a button, add a row. The glyph method is called with the button's own size while
        // drawing, which is what centres the pictogram.
        foreach (var (name, fill, glyph) in new (string, SKColor, Func<float, Action<SKCanvas>>)[]
        {
            ("btn_undo", UiKit.Sky, Glyphs.Undo), ("btn_random", UiKit.Lilac, Glyphs.Dice), ("btn_save", UiKit.Mint, Glyphs.Save),
            ("btn_color", UiKit.Pink, Glyphs.Palette), ("btn_back", UiKit.Sky, Glyphs.Back), ("btn_share", UiKit.Mint, Glyphs.Share),
            ("btn_edit", UiKit.Lilac, Glyphs.Pencil), ("btn_delete", new SKColor(0xFF, 0x8A, 0x8A), Glyphs.Trash),
            ("btn_settings", UiKit.Sky, Glyphs.Gear),
        })
            pieces.Add(new Piece(G, name, () => UiKit.Circle(RoundButton, fill, glyph(RoundButton))));
        // AddPublic lists these sprites as well, so a change in EditorToolArt reaches both groups.
        foreach (var (name, draw) in EditorToolArt.DressUi(RoundButton)) pieces.Add(new Piece(G, name, draw));
    }

    /// <summary>
    /// Moves the origin and returns the same canvas, so that it can stand as the argument of a
    /// glyph's action. It leaves one Save open: the caller must call Restore after drawing, or
    /// whatever follows is drawn shifted too.
    /// </summary>
    private static SKCanvas Offset(SKCanvas c, float x, float y)
    {
        c.Save();
        c.Translate(x, y);
        return c;
    }

    private static void AddMain(List<Piece> pieces)
    {
        const string G = "MainUI";
        // The two speaker states share a size and differ in colour and waves, so one can replace
        // the other in place.
        pieces.Add(new Piece(G, "home_btn_voice_poen", () => UiKit.Circle(RoundButton, UiKit.Mint, Glyphs.Speaker(RoundButton, true))));
        pieces.Add(new Piece(G, "home_btn_voice_close", () => UiKit.Circle(RoundButton, UiKit.Grey, Glyphs.Speaker(RoundButton, false))));
        pieces.Add(new Piece(G, "home_btn_sign", () => UiKit.Circle(150, UiKit.Pink, Glyphs.Calendar(150))));
        pieces.Add(new Piece(G, "home_btn_works", () => UiKit.Circle(150, UiKit.Sky, Glyphs.Photos(150))));
        pieces.Add(new Piece(G, "home_btn_shop", () => UiKit.Circle(150, UiKit.Video, Glyphs.Bag(150))));
        pieces.Add(new Piece(G, "home_btn_settings", () => UiKit.Circle(RoundButton, UiKit.Sky, Glyphs.Gear(RoundButton))));
        pieces.Add(new Piece(G, "home_btn_social", () => UiKit.Circle(RoundButton, UiKit.Lilac, Glyphs.People(RoundButton))));
        pieces.Add(new Piece(G, "home_bg", () => UiKit.Canvas(540, 960, c =>
        {
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960), [new SKColor(0xFF, 0xE0, 0xEE), new SKColor(0xE0, 0xF0, 0xFF)], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader }) c.DrawRect(0, 0, 540, 960, paint);
            // The fixed seed puts the stars in the same places on each run. The generator is made
            // inside the function because Random must not be shared between threads.
            var random = new Random(61);
            for (var i = 0; i < 24; i++)
            {
                // Four numbers are drawn per star, in this order: x, y, an outer radius of 8 to 17
                // and an inner one of 4 to 6. Adding or reordering a call moves the stars that
                // follow.
                using var s = Paths.SoftStar(random.Next(540), random.Next(960), 8 + random.Next(10), 4 + random.Next(3));
                Pen.Flat(c, s, new SKColor(255, 255, 255, 170));
            }
        })));
        pieces.Add(new Piece(G, "home_logo", () => UiKit.Canvas(760, 220, c =>
        {
            // The corner radius of 75 is half the height of 150, so the ends are half circles.
            using var ribbon = Paths.Round(20, 40, 720, 150, 75);
            Pen.Shape(c, ribbon, UiKit.Pink, UiKit.PinkDeep);
            foreach (var (x, y) in new[] { (60f, 50f), (700f, 60f), (380f, 28f) })
                using (var s = Paths.SoftStar(x, y, 26, 12)) Pen.Shape(c, s, Ink.Gold, Ink.FineLineWidth);
            // The heart's middle lands at (60 + 60, 55 + 62.4), about (120, 117), close to the
            // ribbon's centre line at 115.
            Glyphs.Heart(120)(Offset(c, 60, 55));
            c.Restore();
        })));
        // Comes from the same code as the desktop icons, so the two cannot drift apart.
        pieces.Add(new Piece(G, "app_icon", () => AppIcon.Draw(AppIcon.Size)));
        foreach (var (name, fill) in new[] { ("home_btn_boy", UiKit.Sky), ("home_btn_girl", UiKit.Pink) })
            pieces.Add(Sliced(G, name, () => UiKit.Panel(360, 440, 48, fill, Ink.Line)));
    }

    private static void AddSign(List<Piece> pieces)
    {
        const string G = "SignUI";
        // The number ends the sprite's name, as in SignHead13, and the gift grows with it from 110
        // to 140 px.
        foreach (var (index, size, color) in new[] { (2, 110, UiKit.Mint), (6, 120, UiKit.Sky), (13, 140, UiKit.Pink) })
            pieces.Add(new Piece(G, $"SignHead{index}", () => UiKit.Canvas(size, size, c => Gift(c, size, color))));
        pieces.Add(Sliced(G, "sign_cell", () => UiKit.Panel(180, 210, UiKit.CellCorner, UiKit.Cream, UiKit.Grey, 4)));
        pieces.Add(Sliced(G, "sign_cell_big", () => UiKit.Panel(180, 210, UiKit.CellCorner, new SKColor(0xFF, 0xF0, 0xC8), Ink.Gold, 6)));
        // A veil with a badge, both partly or wholly see-through outside the badge, for laying
        // over other art. The check takes the full 120 px, so it is centred on the badge without
        // an Offset.
        pieces.Add(new Piece(G, "sign_received", () => UiKit.Canvas(120, 120, c =>
        {
            using var veil = Paths.Round(0, 0, 120, 120, 20);
            Pen.Flat(c, veil, new SKColor(0x3D, 0x2A, 0x40, 110));
            using var badge = Paths.Oval(60, 60, 34, 34);
            Pen.Shape(c, badge, UiKit.Mint, 4);
            Glyphs.Check(120)(c);
        })));
        pieces.Add(new Piece(G, "sign_ad", () => UiKit.Canvas(120, 120, c =>
        {
            using var veil = Paths.Round(0, 0, 120, 120, 20);
            Pen.Flat(c, veil, new SKColor(255, 255, 255, 120));
            using var badge = Paths.Oval(60, 60, 30, 30);
            Pen.Shape(c, badge, UiKit.Video, 4);
            Glyphs.Play(120)(c);
        })));
    }

    /// <summary>
    /// Laid out on a grid of 100 units and scaled by s: at size 140 the box's left edge is at 14 *
    /// 1.4 = 19.6. Drawn from back to front, so the ribbon crosses box and lid and the bow sits on
    /// top. The outline widths are not multiplied by s.
    /// </summary>
    private static void Gift(SKCanvas c, float size, SKColor color)
    {
        var s = size / 100f;
        using var box = Paths.Round(14 * s, 42 * s, 72 * s, 50 * s, 8 * s);
        Pen.Shape(c, box, color);
        using var lid = Paths.Round(8 * s, 30 * s, 84 * s, 18 * s, 6 * s);
        Pen.Shape(c, lid, Ink.Lighter(color, 0.2f));
        using var ribbon = Paths.Rect(44 * s, 30 * s, 56 * s, 92 * s);
        Pen.Shape(c, ribbon, UiKit.PinkDeep, Ink.FineLineWidth);
        HairAccents.Bow(c, 50 * s, 28 * s, 0.9f * s, UiKit.PinkDeep);
        using var star = Paths.SoftStar(82 * s, 16 * s, 12 * s, 5 * s);
        Pen.Shape(c, star, Ink.Gold, Ink.FineLineWidth);
    }

    private static void AddShop(List<Piece> pieces, Catalogue catalogue, AvatarTemplate template, AvatarComposer composer, SKColor skin, SKColor hair)
    {
        const string G = "ShopUI";
        const int W = 300, H = 380;
        var girl = catalogue.InitialSet("initialfemale");
        var cardColors = new[] { UiKit.Pink, UiKit.Sky, UiKit.Mint, UiKit.Lilac, UiKit.Video };
        foreach (var bundle in catalogue.Shop)
        {
            // The colours repeat after five bundles: Id 1 and Id 6 are both pink. Ids must start
            // at 1, as 0 would give index -1 and throw while the list is being built.
            var fill = cardColors[(bundle.Id - 1) % cardColors.Length];
            pieces.Add(new Piece(G, bundle.Picture, () => UiKit.Canvas(W, H, c =>
            {
                using var card = Paths.Round(4, 4, W - 8, H - 8, 30);
                Pen.Shape(c, card, Ink.Lighter(fill, 0.55f), Ink.Lighter(fill, 0.3f));
                // The bundle worn by the girl, so the picture shows the look it sells.
                var parts = girl.ToDictionary(id => catalogue[id].Category, id => id);
                // A bundle's item replaces the girl's own in the same category, and the last one
                // wins if a bundle has two. The starting set may hold one item per category at
                // most, or ToDictionary throws. The dictionary is built anew for each drawing, so
                // cards do not affect each other.
                foreach (var id in bundle.Items) parts[catalogue[id].Category] = id;
                // Leaves the card's own colour visible behind the figure.
                parts.Remove(Categories.Background);
                // The smaller ratio fits the whole avatar into 270 by 350 without distorting it. A
                // 600 by 1000 template would give min(0.45, 0.35) = 0.35, a figure of 210 by 350
                // placed at (45, 21).
                var scale = Math.Min((W - 30f) / template.Size.Width, (H - 30f) / template.Size.Height);
                Pen.Within(c, card, () =>
                {
                    c.Save();
                    c.Translate((W - template.Size.Width * scale) / 2, (H - template.Size.Height * scale) / 2 + 6);
                    c.Scale(scale);
                    composer.Draw(c, parts, skin, hair, faceWins: false);
                    c.Restore();
                });
                // Comes last so that the figure does not cover the card's edge.
                Pen.Outline(c, card);
            })));
        }
        pieces.Add(Sliced(G, "shop_cell", () => UiKit.Panel(320, 460, UiKit.PanelCorner, UiKit.Cream, Ink.Line)));
        pieces.Add(new Piece(G, "shop_owned", () => UiKit.Canvas(300, 380, c =>
        {
            // Has the position, size and corners of the bundle cards above, 300 - 8 by 380 - 8, so
            // it covers a card exactly. Change W or H and these numbers must follow.
            using var veil = Paths.Round(4, 4, 292, 372, 30);
            Pen.Flat(c, veil, new SKColor(0x3D, 0x2A, 0x40, 120));
            using var badge = Paths.Oval(150, 190, 54, 54);
            Pen.Shape(c, badge, UiKit.Mint);
            // The check is made for a 300 px square with its middle at 150; moving it down by 40
            // brings that to the badge's centre at 190.
            Glyphs.Check(300)(Offset(c, 0, 40));
            c.Restore();
        })));
        pieces.Add(Sliced(G, "shop_btn_video", () => UiKit.Button(240, 96, UiKit.Video)));
    }

    private static void AddPublic(List<Piece> pieces)
    {
        const string G = "Public";
        pieces.Add(new Piece(G, "assess_star1", () => UiKit.Canvas(110, 110, c =>
        {
            using var s = Paths.SoftStar(55, 58, 50, 24);
            Pen.Shape(c, s, Ink.Gold, new SKColor(0xF0, 0xA0, 0x20));
            Pen.Gloss(c, 42, 42, 10, 6, 170);
        })));
        // The same star as assess_star1 in greys and without the gloss, so switching between them
        // does not shift the shape.
        pieces.Add(new Piece(G, "assess_star0", () => UiKit.Canvas(110, 110, c =>
        {
            using var s = Paths.SoftStar(55, 58, 50, 24);
            Pen.Shape(c, s, new SKColor(0xE4, 0xDE, 0xE8), new SKColor(0xCC, 0xC4, 0xD2));
        })));
        pieces.Add(Sliced(G, "dialog_frame", () => UiKit.Panel(240, 240, UiKit.PanelCorner + 8, UiKit.Cream, Ink.Line, 6)));
        pieces.Add(Sliced(G, "panel_frame", () => UiKit.Panel(200, 200, UiKit.PanelCorner, Ink.White, UiKit.Grey, 4)));
        pieces.Add(Sliced(G, "title_ribbon", () => UiKit.Panel(300, 100, 46, UiKit.Pink, Ink.Line)));
        // The text buttons from here to btn_disabled share one size and differ in colour, so a
        // button can change its look without changing its layout.
        pieces.Add(Sliced(G, "btn_primary", () => UiKit.Button(200, 110, UiKit.Pink)));
        pieces.Add(Sliced(G, "btn_secondary", () => UiKit.Button(200, 110, UiKit.Sky)));
        pieces.Add(Sliced(G, "btn_confirm", () => UiKit.Button(200, 110, UiKit.Mint)));
        // An action that cannot be taken back (a delete) looks unlike the friendly confirm.
        pieces.Add(Sliced(G, "btn_danger", () => UiKit.Button(200, 110, UiKit.Danger)));
        pieces.Add(Sliced(G, "btn_video", () => UiKit.Button(200, 110, UiKit.Video)));
        pieces.Add(Sliced(G, "btn_disabled", () => UiKit.Button(200, 110, UiKit.Grey)));
        pieces.Add(new Piece(G, "btn_close", () => UiKit.Circle(96, new SKColor(0xFF, 0x8A, 0x8A), Glyphs.Close(96))));
        pieces.Add(new Piece(G, "btn_go", () => UiKit.Circle(96, UiKit.Pink, Glyphs.Play(96))));
        pieces.Add(new Piece(G, "icon_video", () => UiKit.Circle(SmallBadge, UiKit.Video, Glyphs.Play(SmallBadge))));
        // A single see-through colour, so 8 px are enough: stretched to any size it looks the
        // same.
        pieces.Add(new Piece(G, "backdrop", () => UiKit.Canvas(8, 8, c => c.Clear(new SKColor(0x2A, 0x1A, 0x30, 150))), _ => new Border(2, 2, 2, 2)));
        pieces.Add(Sliced(G, "toast_bg", () => UiKit.Panel(160, 80, 34, new SKColor(0x4A, 0x36, 0x52), new SKColor(0x2A, 0x1A, 0x30), 3)));
        pieces.Add(Sliced(G, "input_frame", () => UiKit.Panel(160, 90, 24, Ink.White, UiKit.Grey, 4)));
        pieces.Add(Sliced(G, "progress_bg", () => UiKit.Panel(120, 48, 20, new SKColor(0xF0, 0xE6, 0xF0), Ink.Line, 4)));
        // The same size and corner as progress_bg, so the fill lines up with its track.
        pieces.Add(Sliced(G, "progress_fill", () => UiKit.Panel(120, 48, 20, UiKit.Pink, UiKit.PinkDeep, 3)));
        pieces.Add(new Piece(G, "loading_bg", () => UiKit.Canvas(540, 960, c =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960), [new SKColor(0xE6, 0xDC, 0xFF), new SKColor(0xFF, 0xE6, 0xF0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            c.DrawRect(0, 0, 540, 960, paint);
            // The heart's 240 px square starts at x = 150, which puts its middle at 270, half the
            // width of 540.
            Glyphs.Heart(240)(Offset(c, 150, 300));
            c.Restore();
        })));
        foreach (var (name, fill, glyph) in new (string, SKColor, Func<float, Action<SKCanvas>>)[]
        {
            // Generic pictures that tell what each page is: a group, photos, a group to talk in, short videos with
            // music, videos, e-mail (the services' own marks are theirs).
            ("link_0", new SKColor(0x8A, 0x9A, 0xFF), Glyphs.People), ("link_1", UiKit.Sky, Glyphs.Camera), ("link_2", UiKit.Pink, Glyphs.Chat),
            ("link_3", UiKit.Video, Glyphs.Note), ("link_4", UiKit.Mint, Glyphs.Play), ("link_5", UiKit.Lilac, Glyphs.Envelope),
        })
            pieces.Add(new Piece(G, name, () => UiKit.Circle(RoundButton, fill, glyph(RoundButton))));
        // These names are now in both Public and DressUI, so a sprite is identified by its group
        // and name together, not by its name alone.
        foreach (var (name, draw) in EditorToolArt.DressUi(RoundButton)) pieces.Add(new Piece(G, name, draw));
    }

    private static void AddDemo(List<Piece> pieces)
    {
        const string G = "Demo";
        // The demo scene's template asks for the "demo_" names, its code for the short one.
        foreach (var name in new[] { "star", "demo_star" })
            pieces.Add(new Piece(G, name, () => UiKit.Canvas(96, 96, c =>
            {
                using var s = Paths.SoftStar(48, 50, 44, 20);
                Pen.Shape(c, s, Ink.Gold);
            })));
        pieces.Add(new Piece(G, "demo_heart", () => UiKit.Canvas(96, 96, c =>
        {
            using var h = Paths.Heart(48, 50, 40);
            Pen.Shape(c, h, UiKit.Pink);
            Pen.Gloss(c, 34, 36, 9, 6, 180);
        })));
        pieces.Add(Sliced(G, "button", () => UiKit.Button(180, 100, UiKit.Pink)));
        pieces.Add(Sliced(G, "cell", () => UiKit.Panel(140, 140, UiKit.CellCorner, UiKit.Cream, UiKit.Grey, 4)));
        pieces.Add(Sliced(G, "panel", () => UiKit.Panel(200, 200, UiKit.PanelCorner, Ink.White, Ink.Line)));
    }
}
