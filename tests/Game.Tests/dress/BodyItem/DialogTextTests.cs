using DressUp.Engine;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>The speech bubble's text: written by works and previews, read back for saving, and shown on the bubble.</summary>
public sealed class DialogTextTests : IDisposable
{
    private readonly AvatarFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_works_bubble_text_is_shown_on_the_bubble_and_read_back()
    {
        var avatar = fixture.NewAvatar();

        avatar.DressUpAll(new AvatarDressData { BodyDataDic = fixture.InitialSet(AvatarType.Girl), Text = "Hi ドレス" });

        Assert.Equal("Hi ドレス", avatar.GetDialogText());
        Assert.Equal("Hi ドレス", avatar.inputText!.TextComponent!.Value);

        avatar.SetDialogText("");
        Assert.Equal("", avatar.GetDialogText());
    }
}
