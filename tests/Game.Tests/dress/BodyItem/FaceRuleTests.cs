/*
 * Exercises the rule that decides between a whole face and its separate features. Two inputs take
 * part: the part map says what is worn, and isBrowShow says whether the whole face was chosen
 * last. Each test sets both before calling UpdateBodyData, then reads visibility from the nodes'
 * ActiveSelf.
 */
namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>A worn whole face replaces eyes, eyebrows, nose and mouth only while it is the more recent face choice.</summary>
public sealed class FaceRuleTests : IDisposable
{
    private static readonly BigEquipType[] Features = [BigEquipType.Eyes, BigEquipType.Eyebrows, BigEquipType.Nose, BigEquipType.Mouth];
    private readonly AvatarFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_whole_face_chosen_last_hides_the_features_and_an_eye_picked_after_it_brings_them_back()
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(AvatarType.Girl);
        map[BigEquipType.Brow] = fixture.FirstItem(BigEquipType.Brow);

        avatar.isBrowShow = true;
        avatar.UpdateBodyData(map);
        Assert.True(Shown(avatar, BigEquipType.Brow));
        Assert.All(Features, f => Assert.False(Shown(avatar, f), $"{f} shows through the whole face"));
        // Hiding must not touch the map: the features keep their ids, which is what lets the
        // second draw of the same map bring them back.
        Assert.All(Features, f => Assert.NotEqual(DressCategories.None, map[f]));

        avatar.isBrowShow = false;
        avatar.UpdateBodyData(map);
        Assert.False(Shown(avatar, BigEquipType.Brow));
        Assert.All(Features, f => Assert.True(Shown(avatar, f), $"{f} stays hidden after the eyes were picked"));
    }

    [Fact]
    public void Without_a_whole_face_its_node_is_hidden_whatever_the_flag_says()
    {
        var avatar = fixture.NewAvatar();
        var map = fixture.InitialSet(AvatarType.Boy);
        map[BigEquipType.Brow] = DressCategories.None;

        avatar.isBrowShow = true;
        avatar.UpdateBodyData(map);

        Assert.False(Shown(avatar, BigEquipType.Brow));
        // Visibility is compared with the map instead of with true, so a feature the initial set
        // leaves empty is expected to stay hidden.
        Assert.All(Features, f => Assert.Equal(map[f] != DressCategories.None, Shown(avatar, f)));
    }

    private bool Shown(global::BodyItem avatar, BigEquipType category) => fixture.Part(avatar, category).ActiveSelf;
}
