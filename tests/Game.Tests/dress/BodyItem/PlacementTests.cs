/*
 * Checks where parts sit and how large they are on avatars made from the shipped template: reading
 * placements back, applying a work's, resetting one part, and pointing the drag handle. The
 * fixture's InitialSet writes the start set into the shared dress model and returns a copy of it,
 * so a test can work on the live map or on its own. Parts are reached through the file path table,
 * and that table's rows also decide which parts are movable.
 */
using System.Numerics;
using DressUp.Engine;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>Positions and scales of parts: read back for saving, drawn from works, reset on a new pick, and the drag handle.</summary>
public sealed class PlacementTests : IDisposable
{
    private static readonly Vector2 Moved = new(12.5f, -30f);
    /// <summary>
    /// Z stays 1 because a work stores only X and Y scale, and the part's whole vector is compared
    /// with this one.
    /// </summary>
    private static readonly Vector3 Grown = new(1.5f, 1.5f, 1f);
    private readonly AvatarFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Only_movable_worn_parts_are_read_back_under_their_save_keys()
    {
        var avatar = fixture.NewAvatar();
        // Called for its effect on the model; the returned copy is dropped and the live map is
        // used below.
        fixture.InitialSet(AvatarType.Girl);
        var part = fixture.Dress.DressBodyDataDic;
        part[BigEquipType.Hat] = DressCategories.None;
        avatar.UpdateBodyData(part);
        fixture.Part(avatar, BigEquipType.Bangs).LocalPosition = Moved;
        fixture.Part(avatar, BigEquipType.Bangs).LocalScale = Grown;

        var positions = avatar.GetBodyPos();
        var scales = avatar.GetBodyScale();

        // Worked out from the tables by the rule under test: worn, movable, and keyed by the row's
        // typeID instead of the category used to find the row. Both sides are sorted, since
        // dictionary order carries no meaning.
        var expected = part
            .Where(e => e.Value != DressCategories.None && fixture.Dress.FilePathTableDic[(int)e.Key].ismovezoom)
            .Select(e => fixture.Dress.FilePathTableDic[(int)e.Key].typeID)
            .Order().ToList();
        // These three pin the computed list down, so that a change in the tables cannot leave the
        // comparison below without a movable part, a fixed one and an unworn one.
        Assert.Contains(BigEquipType.Bangs, expected);
        Assert.DoesNotContain(BigEquipType.Body, expected);
        Assert.DoesNotContain(BigEquipType.Hat, expected);
        Assert.Equal(expected, positions.Keys.Order());
        Assert.Equal(expected, scales.Keys.Order());
        Assert.Equal((Moved.X, Moved.Y), (positions[BigEquipType.Bangs].x, positions[BigEquipType.Bangs].y));
        Assert.Equal((Grown.X, Grown.Y), (scales[BigEquipType.Bangs].scaleX, scales[BigEquipType.Bangs].scaleY));
    }

    [Fact]
    public void A_work_moves_the_parts_it_lists_and_leaves_the_others_where_the_template_puts_them()
    {
        // A second avatar that is never dressed supplies the template positions, because the other
        // one is moved.
        var fresh = fixture.NewAvatar();
        var template = DressCategories.All.ToDictionary(c => c, c => fixture.Part(fresh, c).LocalPosition);
        var avatar = fixture.NewAvatar();
        var moved = new AvatarDressData
        {
            BodyDataDic = fixture.InitialSet(AvatarType.Girl),
            BodyVecDic = { [BigEquipType.Bangs] = new AvatarVec2(Moved.X, Moved.Y) },
            BodyScaleDic = { [BigEquipType.Bangs] = new AvatarScale(Grown.X, Grown.Y) },
        };
        avatar.DressUpAll(moved);
        Assert.Equal(Moved, fixture.Part(avatar, BigEquipType.Bangs).LocalPosition);
        Assert.Equal(Grown, fixture.Part(avatar, BigEquipType.Bangs).LocalScale);

        // The same avatar showing another work keeps nothing of the first one's placement.
        avatar.DressUpAll(new AvatarDressData { BodyDataDic = fixture.InitialSet(AvatarType.Boy) });

        Assert.All(DressCategories.All, c => Assert.Equal(template[c], fixture.Part(avatar, c).LocalPosition));
        Assert.All(DressCategories.All, c => Assert.Equal(Vector3.One, fixture.Part(avatar, c).LocalScale));
    }

    [Fact]
    public void A_reset_part_goes_back_to_its_frame_in_the_template()
    {
        var avatar = fixture.NewAvatar();
        var bangs = fixture.Part(avatar, BigEquipType.Bangs);
        // Read before the move, since the reset has to bring back exactly this value.
        var home = bangs.LocalPosition;
        avatar.UpdateBodyPos(new Dictionary<BigEquipType, AvatarVec2> { [BigEquipType.Bangs] = new(Moved.X, Moved.Y) });
        avatar.UpdateBodyScale(new Dictionary<BigEquipType, AvatarScale> { [BigEquipType.Bangs] = new(Grown.X, Grown.Y) });

        avatar.CleanBodyPos(BigEquipType.Bangs);

        Assert.Equal((home, Vector3.One), (bangs.LocalPosition, bangs.LocalScale));
    }

    [Fact]
    public void A_work_without_a_part_map_draws_an_empty_avatar_with_its_colours_and_text()
    {
        var avatar = fixture.NewAvatar();
        // Dressed first, so that the work without a map has parts to hide.
        avatar.UpdateBodyData(fixture.InitialSet(AvatarType.Girl));

        avatar.DressUpAll(new AvatarDressData { BodyDataDic = null!, BodyColor = "8D5A3B", Text = "hi" });

        Assert.All(DressCategories.All, c => Assert.False(fixture.Part(avatar, c).ActiveSelf));
        // The colour text is read as hex pairs, "8D5A3B" giving 141, 90 and 59, and it reaches the
        // body's image even though that part is inactive.
        Assert.Equal(Color.FromBytes(0x8D, 0x5A, 0x3B), fixture.Part(avatar, BigEquipType.Body).GetComponent<Image>()!.Color);
        Assert.Equal("hi", avatar.GetDialogText());
    }

    [Theory]
    [InlineData(BigEquipType.Bangs, true, true)]
    [InlineData(BigEquipType.Hat, false, false)]
    [InlineData(BigEquipType.Body, true, false)]
    public void The_drag_handle_targets_the_open_part_only_when_it_is_worn_and_movable(BigEquipType open, bool worn, bool shown)
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(AvatarType.Girl);
        // The map is a copy, so the later change to the model's own dictionary does not reach what
        // the avatar was given.
        map[BigEquipType.Hat] = DressCategories.None;
        // Checks the row's premise against the shipped start set. Body is worn yet not shown,
        // which leaves being fixed as the reason; Hat fails on not being worn.
        Assert.Equal(worn, map[open] != DressCategories.None);
        avatar.UpdateBodyData(map);
        // The editor's part map says otherwise: the handle follows what this avatar shows.
        fixture.Dress.DressBodyDataDic[BigEquipType.Hat] = fixture.FirstItem(BigEquipType.Hat);
        // Stands in the handle beforehand, so the hidden cases can prove that the target was left
        // untouched.
        var earlier = new Node("earlier target");
        var handle = new Handle { m_Rect = earlier };

        avatar.DressUpMove(handle, open);

        Assert.Equal(shown, handle.Shown);
        Assert.Same(shown ? fixture.Part(avatar, open) : earlier, handle.m_Rect);
    }

    private sealed class Handle : IMoveHandle
    {
        public Node? m_Rect { get; set; }
        /// <summary>
        /// Null until SetShown is called, so a call that never reports fails the false cases too.
        /// </summary>
        public bool? Shown { get; private set; }
        public void SetShown(bool shown) => Shown = shown;
    }
}
