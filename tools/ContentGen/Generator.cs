using System.Collections.Concurrent;
using System.Diagnostics;
using DressUp.ContentGen.Content;
using DressUp.ContentGen.Packing;
using DressUp.ContentGen.Parts;
using DressUp.ContentGen.Sound;
using DressUp.ContentGen.Ui;
using SkiaSharp;

namespace DressUp.ContentGen;

/// <summary>Draws every sprite and sound from the tables and the avatar template, and writes the bundles.</summary>
public sealed class Generator(string repoRoot)
{
    private string ContentDir => Path.Combine(repoRoot, "content");
    private string Streaming => Path.Combine(ContentDir, "StreamingAssets");

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var template = AvatarTemplate.Load(Path.Combine(ContentDir, "Resources", "Prefabs", "Dress", "BodyItem.json"));
        var catalogue = Catalogue.Load(Path.Combine(ContentDir, "Resources", "Table"));
        var skin = SKColor.Parse(catalogue.Settings["initialskintone"]);
        var hair = SKColor.Parse(catalogue.Settings["initialhaircolor"]);

        var arts = new ConcurrentDictionary<int, ItemArt>();
        var itemSprites = new ConcurrentBag<(string Bundle, PackedSprite Sprite)>();
        var thumbs = new ConcurrentBag<(string Group, PackedSprite Sprite)>();
        Parallel.ForEach(catalogue.Items.Where(i => !i.IsDelete), item =>
        {
            var path = catalogue.CategoryPaths[item.Category];
            var art = ItemArt.Draw(item, Painters.All[item.Category], template.Frames[path]);
            arts[item.Id] = art;
            var name = item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (art.Up is null) itemSprites.Add((name, new PackedSprite(name, Png.Encode(art.Main))));
            else
            {
                itemSprites.Add((name + "down", new PackedSprite(name + "down", Png.Encode(art.Main))));
                itemSprites.Add((name + "up", new PackedSprite(name + "up", Png.Encode(art.Up))));
            }
            using var thumb = Thumbnail.Draw(art, skin, hair);
            thumbs.Add((path, new PackedSprite(name, Png.Encode(thumb))));
        });
        var composer = new AvatarComposer(catalogue.DrawingOrder, arts);
        var ui = UiArt.Draw(catalogue, template, arts, composer, skin, hair);

        ResetDirectory(Path.Combine(Streaming, "item"));
        ResetDirectory(Path.Combine(Streaming, "thumb"));
        Parallel.ForEach(itemSprites, s => BundleWriter.Write(Path.Combine(Streaming, "item", s.Bundle.ToLowerInvariant() + ".bytes"), [s.Sprite]));
        var groups = thumbs.Concat(ui).GroupBy(t => t.Group);
        Parallel.ForEach(groups, g => BundleWriter.Write(Path.Combine(Streaming, "thumb", g.Key.ToLowerInvariant() + ".bytes"), g.Select(t => t.Sprite)));

        var audio = Path.Combine(ContentDir, "Resources", "Audio");
        Directory.CreateDirectory(audio);
        WavWriter.Write(Path.Combine(audio, "DressMusic.wav"), Tune.Render());
        WavWriter.Write(Path.Combine(audio, "ClickSound.wav"), Click.Render());

        using var sheet = ContactSheet.Draw(catalogue, template, composer);
        var artifacts = Path.Combine(repoRoot, "artifacts");
        Directory.CreateDirectory(artifacts);
        File.WriteAllBytes(Path.Combine(artifacts, "contact-sheet.png"), Png.Encode(sheet));
        foreach (var art in arts.Values)
        {
            art.Main.Dispose();
            art.Up?.Dispose();
        }
        Console.WriteLine($"content: {arts.Count} items, {itemSprites.Count} item bundles, {groups.Count()} groups in {clock.ElapsedMilliseconds} ms");
    }

    private static void ResetDirectory(string dir)
    {
        // Stale bundles of removed items would otherwise linger and hide a table error.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
    }
}
