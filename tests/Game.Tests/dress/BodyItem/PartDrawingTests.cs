/*
 * Draws part maps on a real avatar and compares every category's node with the sprites its id
 * should give. UpdateBodyData is the entry point throughout: it sets visibility, sprite and size
 * from a map of category to id, where None means nothing is worn. Two-layer categories draw on the
 * node itself and on its child named Image. Several tests draw twice on one avatar, because
 * leftovers of the previous map are the main thing that can go wrong.
 */
using System.Numerics;
using DressUp.Engine;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>Part maps drawn on the shipped avatar template with the shipped sprites.</summary>
public sealed class PartDrawingTests : IDisposable
{
    private static readonly Vector2 OddSize = new(37f, 41f);
    private readonly AvatarFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<BigEquipType> TwoLayerCategories => new() { BigEquipType.Bangs, BigEquipType.Backhair, BigEquipType.Hands };

    [Theory]
    [InlineData(AvatarType.Boy)]
    [InlineData(AvatarType.Girl)]
    public void An_initial_set_shows_every_worn_part_at_its_sprites_natural_size_and_hides_the_rest(AvatarType type)
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(type);
        // Sizes the template does not give, so that only the drawing can have set them.
        foreach (var category in DressCategories.All) fixture.Part(avatar, category).SizeDelta = OddSize;

        avatar.UpdateBodyData(map);

        foreach (var (category, id) in map)
        {
            var node = fixture.Part(avatar, category);
            var image = node.GetComponent<Image>()!;
            if (id == DressCategories.None)
            {
                Assert.False(node.ActiveSelf, $"{category} wears nothing but is shown");
                continue;
            }
            Assert.True(node.ActiveSelf, $"{category} wears {id} but is hidden");
            var twoLayer = category is BigEquipType.Bangs or BigEquipType.Backhair or BigEquipType.Hands;
            // The lower layer's sprite name is the id plus "down" and the upper one's is the id
            // plus "up", so a Backhair id of 301 needs "301down" and "301up". Single-layer
            // categories use the bare id.
            var sprite = fixture.Sprite(twoLayer ? id + "down" : id.ToString());
            Assert.Same(sprite, image.Sprite);
            Assert.True(image.Enabled);
            // The background is the exception to natural sizing: its node must keep the size it
            // had before the draw.
            if (category == BigEquipType.Background)
                Assert.Equal(OddSize, node.Size);
            else
                Assert.Equal(new Vector2(sprite.Width, sprite.Height), node.Size);
            if (!twoLayer) continue;
            var upper = node.Find("Image")!;
            var upperSprite = fixture.Sprite(id + "up");
            Assert.True(upper.ActiveSelf);
            Assert.Same(upperSprite, upper.GetComponent<Image>()!.Sprite);
            Assert.Equal(new Vector2(upperSprite.Width, upperSprite.Height), upper.Size);
        }
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData(AvatarType.Boy)]
    [InlineData(AvatarType.Girl)]
    public void The_sprites_named_for_reading_ahead_are_the_ones_a_map_draws(AvatarType type)
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(type);
        // Hands is filled in explicitly, so its two sprite names take part in the comparison
        // whatever the initial set wears.
        map[BigEquipType.Hands] = fixture.FirstItem(BigEquipType.Hands);

        avatar.UpdateBodyData(map);

        var drawn = new HashSet<string>();
        foreach (var category in DressCategories.All)
        {
            var node = fixture.Part(avatar, category);
            // The child exists only on some nodes, so a missing child or an empty sprite simply
            // adds no name.
            foreach (var image in new[] { node.GetComponent<Image>(), node.Find("Image")?.GetComponent<Image>() })
                if (image?.Sprite is { } sprite) drawn.Add(sprite.Name);
        }
        // Both sides are sorted, so order is free, but the drawn names form a set: PartSpriteNames
        // fails here if it lists a name twice, leaves one out or adds one that is not drawn.
        Assert.Equal(drawn.Order(), global::BodyItem.PartSpriteNames(map).Order());
    }

    [Theory]
    [MemberData(nameof(TwoLayerCategories))]
    public void Taking_off_a_two_layer_part_clears_and_hides_the_node_and_its_upper_layer(BigEquipType category)
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(AvatarType.Girl);
        map[category] = fixture.FirstItem(category);
        avatar.UpdateBodyData(map);

        // The same dictionary instance is altered and passed again, so a draw that skipped a map
        // it had already seen would fail here.
        map[category] = DressCategories.None;
        avatar.UpdateBodyData(map);

        var node = fixture.Part(avatar, category);
        var upper = node.Find("Image")!;
        Assert.False(node.ActiveSelf);
        Assert.False(upper.ActiveSelf);
        // The sprite references must go as well as the visibility; a node that is only hidden
        // would still hold the old images.
        Assert.Null(node.GetComponent<Image>()!.Sprite);
        Assert.Null(upper.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_map_that_is_absent_or_lacks_categories_draws_them_empty()
    {
        var avatar = fixture.NewAvatar();
        avatar.UpdateBodyData(fixture.InitialSet(AvatarType.Girl));

        // Only Body is present in this map. A missing key has to count as None, otherwise the girl
        // drawn before would remain in the other categories.
        avatar.UpdateBodyData(new Dictionary<BigEquipType, int> { [BigEquipType.Body] = fixture.FirstItem(BigEquipType.Body) });

        Assert.True(fixture.Part(avatar, BigEquipType.Body).ActiveSelf);
        Assert.All(DressCategories.All.Where(c => c != BigEquipType.Body),
            category => Assert.False(fixture.Part(avatar, category).ActiveSelf, $"{category} still shows the earlier avatar"));

        avatar.UpdateBodyData(null);
        Assert.All(DressCategories.All, category => Assert.False(fixture.Part(avatar, category).ActiveSelf));
    }

    [Fact]
    public void A_missing_sprite_shows_the_node_without_drawing_a_blank_box_and_logs_it()
    {
        // The test depends on the content having no sprite of this name; adding one would make it
        // fail.
        const int Unknown = 1699;
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(AvatarType.Boy);
        map[BigEquipType.Clothes] = Unknown;

        avatar.UpdateBodyData(map);

        var clothes = fixture.Part(avatar, BigEquipType.Clothes);
        Assert.True(clothes.ActiveSelf);
        Assert.Null(clothes.GetComponent<Image>()!.Sprite);
        Assert.False(clothes.GetComponent<Image>()!.Enabled);
        // The quotes pin the whole name, so '1699' matches while '1699down' would not, and exactly
        // one such line is allowed.
        Assert.Single(fixture.Errors, e => e.Contains($"'{Unknown}'"));

        map[BigEquipType.Clothes] = fixture.FirstItem(BigEquipType.Clothes);
        avatar.UpdateBodyData(map);
        // The missing sprite switched the Image off, so the next valid draw has to switch it on
        // again or the category would stay invisible.
        Assert.True(clothes.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Nodes_are_stacked_in_the_catalogues_drawing_order()
    {
        var avatar = fixture.NewAvatar();

        var stacked = avatar.transform.Children.Select(n => n.Name).ToList();
        // The catalogue's path for a category doubles as its node's name, which lets the sorted
        // categories be compared with the child names directly.
        var expected = fixture.Dress.SortingDressItem().Select(c => fixture.Dress.FilePathTableDic[(int)c].path!).ToList();

        Assert.Equal(expected, stacked);
    }
}
