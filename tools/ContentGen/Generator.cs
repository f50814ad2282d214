/*
 * Turns the item tables and the avatar template into sprite bundles, sounds, icons and check
 * sheets under the repository root. Run takes a lock file and holds it while Generate does the
 * work. Generate draws the item art in parallel into concurrent collections, hands that art to one
 * composer for the pictures that need a dressed figure, then writes the bundles and deletes those
 * it did not write. The bitmaps stay alive until the last sheet is drawn and are disposed together
 * at the end.
 */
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

    /// <summary>
    /// Bounds the polling in Lock: three minutes at 200 ms a try is at most about 900 attempts.
    /// </summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(200);

    public void Run()
    {
        // Builds in parallel (two projects, two shells) may start the generator at once; one runs at a time.
        using var guard = Lock(Path.Combine(ContentDir, ".generated", "generator.lock"));
        Generate();
    }

    /// <summary>
    /// The open stream is the lock: FileShare.None makes a second open fail until the holder
    /// disposes it. The file itself stays on disk, so its mere existence means nothing.
    /// </summary>
    private static FileStream Lock(string file)
    {
        // OpenOrCreate makes the file but not its folder, and a missing folder also raises an
        // IOException, which would be retried until the wait ran out.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // Once LockWait has passed, the filter below no longer matches and the IOException
                // reaches the caller, so nothing is generated.
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockWait)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }

    /// <summary>An item's bundle: its art and the art's reduced copy.</summary>
    private static PackedSprite[] ItemBundle(string name, SKBitmap art) => [new(name, Png.Encode(art)), ReducedCopy.Of(name, art)];

    private void Generate()
    {
        // Started after the lock is held, so the time reported at the end leaves out the wait for
        // another run.
        var clock = Stopwatch.StartNew();
        var template = AvatarTemplate.Load(Path.Combine(ContentDir, "Resources", "Prefabs", "Dress", "BodyItem.json"));
        var catalogue = Catalogue.Load(Path.Combine(ContentDir, "Resources", "Table"));
        var skin = SKColor.Parse(catalogue.Settings["initialskintone"]);
        var hair = SKColor.Parse(catalogue.Settings["initialhaircolor"]);

        var arts = new ConcurrentDictionary<int, ItemArt>();
        var itemSprites = new ConcurrentBag<(string Bundle, PackedSprite[] Sprites)>();
        var thumbs = new ConcurrentBag<(string Group, PackedSprite Sprite)>();
        var thumbPictures = new ConcurrentDictionary<int, SKBitmap>();
        Parallel.ForEach(catalogue.Items.Where(i => !i.IsDelete), item =>
        {
            // The lookups chain: the category gives the path, and the path names the avatar node
            // whose frame sizes the art. A gap stops the run before any bundle is written or
            // deleted.
            if (!catalogue.CategoryPaths.TryGetValue(item.Category, out var path) || !template.Frames.TryGetValue(path, out var frame)
                || !Painters.All.TryGetValue(item.Category, out var painter))
                throw new InvalidDataException($"item {item.Id}: category {item.Category} has no file-path record, avatar node or painter");
            var art = ItemArt.Draw(item, painter, frame);
            arts[item.Id] = art;
            var name = item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Art with an upper layer becomes two bundles: item 12 gives "12down" and "12up"
            // instead of "12". The bundle count printed at the end can therefore exceed the item
            // count.
            if (art.Up is null) itemSprites.Add((name, ItemBundle(name, art.Main)));
            else
            {
                itemSprites.Add((name + "down", ItemBundle(name + "down", art.Main)));
                itemSprites.Add((name + "up", ItemBundle(name + "up", art.Up)));
            }
            var thumb = Thumbnail.Draw(art, skin, hair);
            // The bitmap is kept for the category sheets, while the bundle gets its own PNG bytes.
            thumbPictures[item.Id] = thumb;
            thumbs.Add((path, new PackedSprite(name, Png.Encode(thumb))));
        });
        // Must follow the loop above, as the composer is built on the finished art.
        var composer = new AvatarComposer(catalogue.DrawingOrder, arts);
        var ui = UiArt.Draw(catalogue, template, composer, skin, hair);

        var written = new ConcurrentBag<string>();
        Parallel.ForEach(itemSprites, s =>
        {
            var file = Path.Combine(Streaming, "item", s.Bundle.ToLowerInvariant() + ".bytes");
            BundleWriter.Write(file, s.Sprites);
            written.Add(Path.GetFullPath(file));
        });
        // A UI sprite whose group equals a category path lands in the same bundle as that
        // category's thumbnails.
        var groups = thumbs.Concat(ui).GroupBy(t => t.Group).ToList();
        Parallel.ForEach(groups, g =>
        {
            var file = Path.Combine(Streaming, "thumb", g.Key.ToLowerInvariant() + ".bytes");
            BundleWriter.Write(file, g.Select(t => t.Sprite));
            written.Add(Path.GetFullPath(file));
        });
        // Both write loops must be finished here, because a bundle missing from the set is
        // deleted.
        RemoveStale(written.ToHashSet());

        var audio = Path.Combine(ContentDir, "Resources", "Audio");
        Directory.CreateDirectory(audio);
        WavWriter.Write(Path.Combine(audio, "DressMusic.wav"), Tune.Render());
        WavWriter.Write(Path.Combine(audio, "ClickSound.wav"), Click.Render());
        AppIcon.WriteDesktopIcons(Path.Combine(ContentDir, AppIcon.DesktopFolder));

        using var sheet = ContactSheet.Draw(catalogue, template, composer);
        var artifacts = Path.Combine(repoRoot, "artifacts");
        Directory.CreateDirectory(artifacts);
        File.WriteAllBytes(Path.Combine(artifacts, "contact-sheet.png"), Png.Encode(sheet));
        WriteCategorySheets(catalogue, template, composer, thumbPictures, Path.Combine(artifacts, "sheets"));
        // Relies on the call above having created the sheets folder.
        using (var fit = BodyFitSheet.Draw(catalogue, composer))
            File.WriteAllBytes(Path.Combine(artifacts, "sheets", "bodies-dressed.png"), Png.Encode(fit));
        foreach (var thumb in thumbPictures.Values) thumb.Dispose();
        foreach (var art in arts.Values)
        {
            art.Main.Dispose();
            art.Up?.Dispose();
        }
        Console.WriteLine($"content: {arts.Count} items, {itemSprites.Count} item bundles, {groups.Count} groups in {clock.ElapsedMilliseconds} ms");
    }

    private static void WriteCategorySheets(Catalogue catalogue, AvatarTemplate template, AvatarComposer composer,
        IReadOnlyDictionary<int, SKBitmap> thumbs, string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(catalogue.CategoryPaths, category =>
        {
            using var sheet = CategorySheet.Draw(catalogue, template, composer, thumbs, category.Key);
            File.WriteAllBytes(Path.Combine(folder, category.Value + ".png"), Png.Encode(sheet));
        });
    }

    /// <summary>
    /// Deletes bundles that this run did not write: those of removed items would otherwise linger and hide a
    /// table error. Bundles are replaced one by one rather than the folder emptied first, so a reader never
    /// finds it half empty.
    /// </summary>
    private void RemoveStale(HashSet<string> written)
    {
        // Compares full paths case-sensitively, which works because both sides start from
        // Streaming and pass through GetFullPath.
        foreach (var dir in new[] { "item", "thumb" })
        foreach (var file in Directory.GetFiles(Path.Combine(Streaming, dir)))
            if (!written.Contains(Path.GetFullPath(file))) File.Delete(file);
    }
}
