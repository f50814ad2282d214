using DressUp.Engine.Backend;
using DressUp.Engine;
using DressUp.Game.Tests.screens.works;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens;

/// <summary>
/// No screen draws a blank white box. An image without a sprite draws a plain quad of its colour; templates mark
/// the images meant as plain fills by giving them a colour, so a spriteless image still drawn in the engine's default
/// opaque white is one whose sprite never came.
/// </summary>
public sealed class DrawnImagesTests : IDisposable
{
    private const string EditorPanel = "GameLanuch/CanvasRoot/Canvas/DressPanel";

    private readonly WorksGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The paths of images drawn this frame as a white quad without a sprite.</summary>
    private List<string> BlankBoxes()
    {
        game.Headless.StepFrames(1);
        var height = game.Host.Screen.Height;
        var solid = game.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Quad && c.Sprite is null).Select(c => c.Dest).ToList();
        return game.Host.Scene.Roots
            .SelectMany(root => root.GetComponentsInChildren<Image>(includeInactive: false))
            .Where(image => image.IsActiveAndEnabled && image.Sprite is null && image.Color is { R: 1f, G: 1f, B: 1f, A: > 0f })
            .Where(image =>
            {
                var r = image.Node.ScreenRect;
                var window = new RectF(r.X, height - r.YMax, r.Width, r.Height);
                return solid.Any(d => MathF.Abs(d.X - window.X) < 1f && MathF.Abs(d.Y - window.Y) < 1f
                    && MathF.Abs(d.Width - window.Width) < 1f && MathF.Abs(d.Height - window.Height) < 1f);
            })
            .Select(image => image.Node.Path)
            .ToList();
    }

    [Fact]
    public void The_menu_and_every_category_of_the_editor_with_new_items_draw_no_blank_box()
    {
        Assert.Empty(BlankBoxes());
        // New marks on tabs and cells, the first category's check mark and the video locks all show.
        foreach (var category in DressCategories.All)
            DressData.Instance.SaveDressNewID(DressData.Instance.GetListByDressBigEquipType((int)category).Last());
        game.OpenEditor(AvatarType.Girl);

        foreach (var category in DressCategories.All)
        {
            var row = game.Host.Scene.Find($"{EditorPanel}/TypeScroll")!.GetComponent<ScrollView>()!;
            row.HorizontalNormalizedPosition = ((int)category - DressCategories.First) / (float)(DressCategories.Count - 1);
            game.Headless.Click($"{EditorPanel}/TypeScroll/Content/TypeItem{(int)category}");
            game.Headless.Step(0.3f);
            Assert.Empty(BlankBoxes());
        }
    }

    [Fact]
    public void The_gallery_the_shop_and_the_sign_in_calendar_before_and_after_claiming_draw_no_blank_box()
    {
        WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = "Ada" });
        PanelController.Instance.Open<WorksPanel>([]);
        game.Headless.WaitForPanel();
        Assert.Empty(BlankBoxes());
        PanelController.Instance.Close(nameof(WorksPanel));

        PanelController.Instance.Open<ShopPanel>([]);
        game.Headless.WaitForPanel();
        Assert.Empty(BlankBoxes());
        PanelController.Instance.Close(nameof(ShopPanel));

        PanelController.Instance.Open<SignInPanel>([]);
        game.Headless.WaitForPanel();
        Assert.Empty(BlankBoxes());
        game.Click("SignInPanel/Panel/signBtn");
        game.Headless.WaitForPanel();
        Assert.Empty(BlankBoxes());
    }
}
