/*
 * Exercises UIEventListener, ImageEffect and LanguageText on a headless scene by clicking nodes
 * and stepping time, then reads the sprites, flags and text that result. Nodes come about in two
 * ways: Box and Effect build them in code, while Instantiate parses a JSON template, whose
 * component names rely on the registration done in the constructor. The language tests write to
 * the shared CommonData singleton, so each sets record 7 itself before it creates a label.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.ui;

public sealed class FeedbackWidgetTests : IDisposable
{
    private readonly UiFixture ui = new();

    public FeedbackWidgetTests() => GameComponents.Register(ui.Host.Components);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The size and the Image give the node an area that a simulated click can hit, and ImageEffect
    /// an image to put its frames on.
    /// </summary>
    private Node Box(string name)
    {
        var node = ui.Scene.CreateNode(name, ui.Canvas(PanelOrder.Canvas));
        node.SizeDelta = new System.Numerics.Vector2(200, 200);
        node.AddComponent<Image>();
        return node;
    }

    [Fact]
    public void UIEventListener_Get_twice_gives_one_listener_and_a_handler_combined_twice_runs_twice()
    {
        var node = Box("Link");
        var calls = new List<string>();

        // The two lambdas read the same but are separate subscriptions on one listener, so a
        // single click must add two entries.
        UIEventListener.Get(node).onClick += go => calls.Add("click " + go.Name);
        UIEventListener.Get(node).onClick += go => calls.Add("click " + go.Name);
        UIEventListener.Get(node).onDown += _ => calls.Add("down");
        UIEventListener.Get(node).onPointerDown += _ => calls.Add("pointer down");
        ui.Headless.Click("CanvasRoot/Canvas/Link");

        Assert.Same(UIEventListener.Get(node), node.GetComponent<UIEventListener>());
        Assert.Single(node.Components, c => c is UIEventListener);
        // The click handlers were subscribed first yet come last, because the order follows the
        // pointer's phases and not the order of subscription.
        Assert.Equal(["down", "pointer down", "click Link", "click Link"], calls);
    }

    [Fact]
    public void ImageEffect_loops_back_to_its_first_frame_and_a_play_once_stays_on_its_last()
    {
        // Each frame is its own one-pixel sprite, so that Assert.Same can tell which one is
        // showing.
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite($"f{i}", 1, 1, new byte[4])).ToArray();
        var looping = Effect("Loop", frames);
        var once = Effect("Once", frames);

        looping.play_loop();
        once.play_once();
        // No duration is set, so the default timing applies: the fourth frame shows at 0.35 s and
        // the run is over by 0.42 s.
        ui.Headless.Step(0.35f);
        Assert.Equal((frames[3], frames[3]), (looping.img!.Sprite, once.img!.Sprite));

        ui.Headless.Step(0.07f);
        Assert.Same(frames[0], looping.img.Sprite);
        Assert.Equal((true, false), (looping.is_playing, once.is_playing));
        Assert.Same(frames[3], once.img.Sprite);

        looping.stop_anim();
        ui.Headless.Step(0.2f);
        Assert.Same(frames[0], looping.img.Sprite);
    }

    [Fact]
    public void ImageEffect_with_one_frame_never_plays()
    {
        var effect = Effect("Single", [new Sprite("only", 1, 1, new byte[4])]);
        // Both ways to start are tried, on load and by call, and the two frames stepped below give
        // the load path time to act.
        effect.play_onload = true;

        effect.play_loop();
        ui.Headless.StepFrames(2);

        Assert.False(effect.is_playing);
    }

    [Fact]
    public void ImageEffect_from_a_template_reads_its_frames_and_starts_on_load()
    {
        var node = Instantiate("""
            { "name": "Sparkle", "components": [ { "type": "Image" },
              { "type": "ImageEffect", "duration": 0.2, "loop": true, "playOnLoad": true,
                "frame0": { "group": "Public", "name": "a" }, "frame1": { "group": "Public", "name": "b" } } ] }
            """);
        ui.Headless.StepFrames(1);

        var effect = node.GetComponent<ImageEffect>()!;
        Assert.Equal((2, 0.2f, true, true), (effect.sprite_frames.Length, effect.duration, effect.is_loop, effect.is_playing));
    }

    /// <summary>
    /// Only record 7 is written, so 7 finds its text, 8 finds no record and shows the marker, and
    /// -1 leaves the template's text alone.
    /// </summary>
    [Theory]
    [InlineData(7, "Bonjour")]
    [InlineData(8, "NO___Id")]
    [InlineData(-1, "Template text")]
    public void LanguageText_shows_its_language_record_when_enabled(int langId, string shown)
    {
        CommonData.Instance.LanguageData[7] = new LanguageJsonObject { ID = 7, text = "Bonjour" };

        // With two dollar signs only double braces are filled in, so the single braces stay plain
        // JSON.
        var node = Instantiate($$"""
            { "name": "Label", "components": [ { "type": "Text", "text": "Template text" }, { "type": "LanguageText", "langId": {{langId}} } ] }
            """);

        Assert.Equal(shown, node.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void LanguageText_follows_a_language_change_when_told()
    {
        CommonData.Instance.LanguageData[7] = new LanguageJsonObject { ID = 7, text = "Bonjour" };
        var node = Instantiate("""{ "name": "Label", "components": [ { "type": "Text" }, { "type": "LanguageText", "langId": 7 } ] }""");

        // The label holds "Bonjour" from its creation, and OnLanguageChange makes it read the
        // replaced record.
        CommonData.Instance.LanguageData[7] = new LanguageJsonObject { ID = 7, text = "Hello" };
        node.GetComponent<LanguageText>()!.OnLanguageChange();

        Assert.Equal("Hello", node.GetComponent<Text>()!.Value);
    }

    private ImageEffect Effect(string name, Sprite[] frames)
    {
        var effect = Box(name).AddComponent<ImageEffect>();
        effect.sprite_frames = frames;
        return effect;
    }

    private Node Instantiate(string json) =>
        ui.Scene.Instantiate(Template.Parse(json, "test"), ui.Canvas(PanelOrder.Canvas));
}
