/*
 * Instantiates the avatar preview scene in a test host on the shipped content and inspects it
 * after one frame. Both tests register the scene's components before instantiating the template,
 * because the first looks its component up on the root and the second relies on what the scene
 * does by itself. The tests differ in who supplies the loader: one installs the fixture's loader
 * in the manager first, the other expects the scene to fill that slot.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>The preview scene on the shipped content: a new boy and a new girl as the editor would start them.</summary>
public sealed class AvatarPreviewTests : IDisposable
{
    private const string Scene = "Scenes/AvatarPreview";
    private readonly AvatarFixture fixture = new();

    public void Dispose()
    {
        fixture.Dispose();
    }

    [Fact]
    public void The_scene_shows_both_initial_avatars_in_the_settings_colours_inside_their_panels()
    {
        var host = fixture.Host;
        LoaderManager.Instance.loader = fixture.Loader;
        AvatarPreview.Register(host.Host.Components);
        var root = host.Scene.Instantiate(host.Host.Resources.LoadTemplate(Scene)!);

        host.StepFrames(1);

        var preview = root.GetComponent<AvatarPreview>()!;
        var skin = fixture.Dress.ReadColorSetting(DressData.InitialSkinToneSetting).ToColor();
        var hair = fixture.Dress.ReadColorSetting(DressData.InitialHairColorSetting).ToColor();
        foreach (var (avatar, type, panel) in new[] { (preview.boy, AvatarType.Boy, AvatarPreview.BoyPanel), (preview.girl, AvatarType.Girl, AvatarPreview.GirlPanel) })
        {
            Assert.NotNull(avatar);
            foreach (var (category, id) in fixture.InitialSet(type))
                Assert.Equal(id != DressCategories.None, fixture.Part(avatar, category).ActiveSelf);
            Assert.Equal(skin, fixture.Part(avatar, BigEquipType.Body).GetComponent<Image>()!.Color);
            Assert.Equal(hair, fixture.Part(avatar, BigEquipType.Bangs).GetComponent<Image>()!.Color);
            var bounds = root.Find(panel)!.ScreenRect;
            var drawn = avatar.transform.ScreenRect;
            // Each edge may overshoot its panel by up to one unit: a panel starting at X 100
            // accepts an avatar drawn from 99 but not from 98.
            Assert.True(drawn.X >= bounds.X - 1 && drawn.XMax <= bounds.XMax + 1 && drawn.Y >= bounds.Y - 1 && drawn.YMax <= bounds.YMax + 1,
                $"the {type} ({drawn}) spills out of its panel ({bounds})");
        }
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Without_the_game_the_scene_installs_one_loader_that_also_serves_the_templates()
    {
        var host = fixture.Host;
        AvatarPreview.Register(host.Host.Components);
        host.Scene.Instantiate(host.Host.Resources.LoadTemplate(Scene)!);

        host.StepFrames(1);

        Assert.NotNull(LoaderManager.Instance.loader);
        // Identity matters here: a second loader of the same kind would pass the null check above
        // and still fail this line.
        Assert.Same(LoaderManager.Instance.loader, host.Host.Sprites);
    }
}
