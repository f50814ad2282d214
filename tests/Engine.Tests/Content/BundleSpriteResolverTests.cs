/*
 * Checks how BundleSpriteResolver finds zip bundles under a root folder, keeps them open and lets
 * them go. Resolve looks up a sprite by group and name, GetBundle returns a bundle by path, and
 * Prefetch starts that work early. All of them share one cache, which UnloadAll empties.
 * FileOpenCount shows when a request went to the disk and when it was served from the cache.
 */
using DressUp.Engine.Tests.Storage;

namespace DressUp.Engine.Tests.Content;

public class BundleSpriteResolverTests
{
    [Fact]
    public void A_group_is_the_lower_case_thumb_file_opened_once_until_unload()
    {
        using var dir = new TempFolder();
        // The file name is in lower case while the requests say MainUI, which matters on a file
        // system that tells cases apart.
        dir.Write("thumb/mainui.bytes", Fixtures.Zip(("home.png", Fixtures.Png(2, 2)), ("play.png", Fixtures.Png(1, 1))));
        var resolver = new BundleSpriteResolver(dir.Path);

        Assert.NotNull(resolver.Resolve("MainUI", "home"));
        Assert.NotNull(resolver.Resolve("MainUI", "play"));
        Assert.Null(resolver.Resolve("MainUI", "nothing"));
        Assert.Equal(1, resolver.FileOpenCount);

        resolver.UnloadAll();
        Assert.NotNull(resolver.Resolve("MainUI", "home"));
        Assert.Equal(2, resolver.FileOpenCount);
    }

    [Fact]
    public void A_missing_bundle_is_remembered_until_unload()
    {
        using var dir = new TempFolder();
        var resolver = new BundleSpriteResolver(dir.Path);

        Assert.Null(resolver.Resolve("Public", "x"));
        dir.Write("thumb/public.bytes", Fixtures.Zip(("x.png", Fixtures.Png(1, 1))));
        // The file exists by now, but the earlier miss is still remembered; the count of 1 shows
        // that the failed attempt was counted and not repeated.
        Assert.Null(resolver.Resolve("Public", "x"));
        Assert.Equal(1, resolver.FileOpenCount);

        resolver.UnloadAll();
        Assert.NotNull(resolver.Resolve("Public", "x"));
        Assert.Equal(2, resolver.FileOpenCount);
    }

    [Fact]
    public void Unloading_keeps_sprites_alive_unless_assets_are_unloaded_too()
    {
        using var dir = new TempFolder();
        dir.Write("thumb/dressui.bytes", Fixtures.Zip(("cell.png", Fixtures.Png(2, 2))));
        var resolver = new BundleSpriteResolver(dir.Path);
        var bundle = resolver.GetBundle("thumb/DressUI")!;
        var cell = bundle.Load("cell");

        resolver.UnloadAll(unloadAssets: false);
        // The sprite loaded before the unload is still served, as the same object, so whoever is
        // showing it is not disturbed.
        Assert.Same(cell, bundle.Load("cell"));

        var again = resolver.GetBundle("thumb/DressUI")!;
        again.Load("cell");
        resolver.UnloadAll(unloadAssets: true);
        // With unloadAssets true even a sprite that had been loaded is gone, and the old bundle
        // answers null.
        Assert.Null(again.Load("cell"));
    }

    [Fact]
    public void A_prefetched_bundle_is_the_one_the_next_request_takes_with_its_sprite_read()
    {
        using var dir = new TempFolder();
        dir.Write("item/101.bytes", Fixtures.Zip(("101.png", Fixtures.Png(3, 2))));
        var resolver = new BundleSpriteResolver(dir.Path);

        resolver.Prefetch("item/101", "101");
        // A repeated prefetch must join the first one. The two opens counted below are one for
        // item/101 and one for the missing file; the GetBundle calls add none.
        resolver.Prefetch("item/101", "101");
        resolver.Prefetch("item/missing", "missing");
        var bundle = resolver.GetBundle("item/101");

        Assert.NotNull(bundle);
        // The image is 3 wide and 2 high, so swapped sides would show.
        Assert.Equal(3, bundle.Load("101")!.Width);
        Assert.Same(bundle, resolver.GetBundle("item/101"));
        Assert.Null(resolver.GetBundle("item/missing"));
        Assert.Equal(2, resolver.FileOpenCount);
    }

    [Fact]
    public void Unloading_closes_a_bundle_still_being_prefetched_and_the_next_request_opens_it_anew()
    {
        using var dir = new TempFolder();
        dir.Write("item/7.bytes", Fixtures.Zip(("7.png", Fixtures.Png(1, 1))));
        var resolver = new BundleSpriteResolver(dir.Path);
        resolver.Prefetch("item/7", "7");

        // The prefetch may still be running here; its bundle must not reach the next request,
        // which therefore opens the file a second time.
        resolver.UnloadAll(unloadAssets: true);
        Assert.Equal(1, resolver.FileOpenCount);

        var bundle = resolver.GetBundle("item/7")!;
        Assert.Equal(2, resolver.FileOpenCount);
        Assert.True(bundle.IsOpen);
        Assert.NotNull(bundle.Load("7"));
    }

    [Fact]
    public void A_group_name_that_climbs_out_of_the_folder_opens_nothing()
    {
        using var dir = new TempFolder();
        dir.Write("secret.bytes", Fixtures.Zip(("x.png", Fixtures.Png(1, 1))));
        // Joined plainly, thumb/../../secret.bytes under this root leads to the file written
        // above, so the null below comes from the name being refused.
        var resolver = new BundleSpriteResolver(Path.Combine(dir.Path, "StreamingAssets"));

        Assert.Null(resolver.Resolve("../../secret", "x"));
        // A missing file counts as one open, so zero shows that the name was turned down before
        // the disk was tried.
        Assert.Equal(0, resolver.FileOpenCount);
    }
}
