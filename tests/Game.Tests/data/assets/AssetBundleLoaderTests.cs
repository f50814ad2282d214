/*
 * Checks that sprites are found in bundle files, and when those files are opened. The constructor
 * writes two small zip bundles, a group under "thumb" and a single item under "item", before it
 * creates the loader. BundleFileOpens counts file opens, and the unloads field counts calls of the
 * callback given to the loader.
 */
using System.IO.Compression;
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.data.assets;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private int unloads;
    private readonly AssetBundleLoader loader;

    public AssetBundleLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Resources"));
        WriteBundle("thumb/mainui.bytes", "home_btn_voice_poen");
        WriteBundle("item/5001down.bytes", "5001down");
        loader = new AssetBundleLoader(new Resources(Path.Combine(folder, "Resources")), folder, () => unloads++);
    }

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_group_bundle_is_the_lower_cased_file_opened_once_per_cache_lifetime()
    {
        Assert.NotNull(loader.GetGroupAssetsFromAB<Sprite>("MainUI", "home_btn_voice_poen"));
        Assert.NotNull(loader.GetGroupAssetsFromAB<Sprite>("MainUI", "home_btn_voice_poen"));
        Assert.Null(loader.GetGroupAssetsFromAB<Sprite>("MainUI", "no_such_sprite"));
        // Three lookups cost one open, the failed one included, since the bundle was already
        // cached.
        Assert.Equal(1, loader.BundleFileOpens);

        loader.UnloadUnUsedAtlas(false);
        loader.GetGroupAssetsFromAB<Sprite>("MainUI", "home_btn_voice_poen");

        // The unload dropped the cached bundle, so the next lookup opened the file again; the
        // callback ran once.
        Assert.Equal((2, 1), (loader.BundleFileOpens, unloads));
    }

    [Fact]
    public void A_missing_bundle_gives_nothing_and_is_not_retried_until_the_next_unload()
    {
        Assert.Null(loader.GetGroupAssetsFromAB<Sprite>("SignUI", "SignHead2"));
        Assert.Null(loader.GetGroupAssetsFromAB<Sprite>("SignUI", "SignHead2"));
        // A failed open counts too, and the failure is remembered until the next unload.
        Assert.Equal(1, loader.BundleFileOpens);

        loader.UnloadUnUsedAtlas(false);
        Assert.Null(loader.GetGroupAssetsFromAB<Sprite>("SignUI", "SignHead2"));
        Assert.Equal(2, loader.BundleFileOpens);
    }

    [Fact]
    public void An_item_bundle_holds_one_asset_named_like_the_bundle()
    {
        var sprite = loader.GetABAsset<Sprite>("5001down");

        Assert.Equal((2, 3), (sprite?.Width, sprite?.Height));
        Assert.Null(loader.GetABAsset<Sprite>("5002down"));
    }

    [Fact]
    public void Sprites_stay_usable_after_an_unload_that_keeps_assets()
    {
        var sprite = loader.GetABAsset<Sprite>("5001down");

        loader.UnloadUnUsedAtlas(false);

        // The sprite keeps its own pixels: 2 by 3 at 4 bytes each, 24 bytes.
        Assert.Equal(2 * 3 * 4, sprite!.Rgba.Length);
    }

    private void WriteBundle(string relative, string asset)
    {
        var file = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        // Disposal runs in reverse order, so the entry's stream closes before the archive, which
        // then completes the zip file.
        using var stream = zip.CreateEntry(asset + ".png").Open();
        stream.Write(PngCodec.EncodeRgba(new byte[2 * 3 * 4], 2, 3));
    }
}
