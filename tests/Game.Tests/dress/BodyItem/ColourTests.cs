/*
 * Checks which images of an avatar take the skin or hair colour, and what becomes of colour text
 * in a work that cannot be parsed. One test passes colours straight to the update methods, the
 * other sends hex text through DressUpAll. Both read the result from the Image on a category's own
 * node; a child node named Image is the upper layer and has to stay white.
 */
using DressUp.Engine;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>Skin and hair colours tint the parts drawn in white, and only their lower layers.</summary>
public sealed class ColourTests : IDisposable
{
    private static readonly BigEquipType[] Skin = [BigEquipType.Body, BigEquipType.Ears, BigEquipType.Hands];
    private static readonly BigEquipType[] Hair = [BigEquipType.Bangs, BigEquipType.Backhair];
    private static readonly Color SkinTone = Color.FromBytes(0xFC, 0xD9, 0xC4);
    private static readonly Color HairTone = Color.FromBytes(0x6B, 0x42, 0x26);
    private readonly AvatarFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Colours_tint_only_the_own_images_of_their_nodes()
    {
        var avatar = fixture.NewAvatar();
        avatar.UpdateBodyData(fixture.InitialSet(AvatarType.Girl));

        avatar.UpdateBodyColor(SkinTone);
        avatar.UpdateHairColor(HairTone);

        foreach (var category in DressCategories.All)
        {
            var node = fixture.Part(avatar, category);
            // The two lists share no category, so the order of the checks does not matter, and
            // whatever is in neither list must stay white.
            var expected = Skin.Contains(category) ? SkinTone : Hair.Contains(category) ? HairTone : Color.White;
            Assert.Equal(expected, node.GetComponent<Image>()!.Color);
            if (node.Find("Image") is { } upper) Assert.Equal(Color.White, upper.GetComponent<Image>()!.Color);
        }
    }

    [Theory]
    [InlineData("FCD9C4", "zz", "FCD9C4", "FFFFFF")]
    [InlineData("", "6B4226", "FFFFFF", "6B4226")]
    [InlineData("FCD9C", "#6B4226", "FFFFFF", "FFFFFF")]
    public void A_work_colour_that_does_not_parse_draws_white_and_logs_one_line(string body, string hair, string expectedBody, string expectedHair)
    {
        var avatar = fixture.NewAvatar();
        var work = new AvatarDressData { BodyColor = body, HairColor = hair, BodyDataDic = fixture.InitialSet(AvatarType.Boy) };

        avatar.DressUpAll(work);

        Assert.Equal(expectedBody, Tint(avatar, BigEquipType.Body));
        Assert.Equal(expectedBody, Tint(avatar, BigEquipType.Hands));
        Assert.Equal(expectedHair, Tint(avatar, BigEquipType.Bangs));
        // A bad text shows itself by differing from its expected result, since a good one comes
        // back unchanged. In the third row both the five digits and the leading '#' fail, which
        // makes two lines; this works only while good inputs are written in upper case.
        var bad = (expectedBody != body ? 1 : 0) + (expectedHair != hair ? 1 : 0);
        Assert.Equal(bad, fixture.Errors.Count(e => e.Contains("colour")));
    }

    private string Tint(global::BodyItem avatar, BigEquipType category) =>
        Color32.FromColor(fixture.Part(avatar, category).GetComponent<Image>()!.Color).ToRgbHex();
}
