/*
 * Checks that JSON templates become node trees, and that mistakes in them are reported with the
 * template's name. Work goes in two stages: Template.Parse checks the shape of the nodes, then
 * Scene.Instantiate creates nodes and components, fills their fields and links those that refer to
 * each other by path. The error tests are split along the same line. Component types and sprites
 * come from the host, so tests register a type or pass a resolver before they instantiate.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Templates;

public class TemplateTests
{
    /// <summary>
    /// Paths in components start at the node that holds them. From A or B, "../.." climbs past Tabs
    /// to the root with its ToggleGroup, while "Check" names a child of A.
    /// </summary>
    private const string Panel = """
    {
      "name": "Panel", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
      "components": [ { "type": "Image", "color": "#FF000080", "sprite": { "group": "G", "name": "missing" } }, { "type": "ToggleGroup" } ],
      "children": [
        { "name": "Tabs", "children": [
            { "name": "A", "pos": [-100, 0], "components": [ { "type": "Image" }, { "type": "Toggle", "isOn": true, "group": "../..", "graphic": "Check" } ],
              "children": [ { "name": "Check", "components": [ { "type": "Image", "raycastTarget": false } ] } ] },
            { "name": "B", "pos": [100, 0], "active": false, "components": [ { "type": "Image" }, { "type": "Toggle", "group": "../.." } ] }
        ] },
        { "name": "Title", "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "pos": [0, -40], "size": [-80, 90],
          "components": [ { "type": "Text", "text": "Hello", "fontSize": 56, "alignment": "MiddleCenter" } ] }
      ]
    }
    """;

    [Fact]
    public void Instantiating_builds_the_tree_with_rect_fields_components_and_links_between_nodes()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var panel = host.Scene.Instantiate(Template.Parse(Panel, "Prefabs/Panel"), canvas);

        Assert.Same(panel, host.Scene.Find("Canvas/Panel"));
        // Anchors from 0,0 to 1,1 with a size of zero stretch the panel over the whole canvas.
        Assert.Equal(new RectF(0, 0, 1080, 1920), panel.ScreenRect);
        // The last two digits of the colour are alpha: hex 80 is 128, hence 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), panel.GetComponent<Image>()!.Color);
        var title = panel.Find("Title")!;
        // Stretched across the width, a size of -80 gives 1080 - 80 = 1000, centred at x = 40. The
        // pivot is at the top edge, 40 below the canvas top, so the lower edge is at 1920 - 40 -
        // 90 = 1790.
        Assert.Equal(new RectF(40, 1920 - 40 - 90, 1000, 90), title.ScreenRect);
        Assert.Equal("Hello", title.GetComponent<Text>()!.Value);
        Assert.Equal(TextAnchor.MiddleCenter, title.GetComponent<Text>()!.Alignment);

        var a = panel.Find("Tabs/A")!.GetComponent<Toggle>()!;
        var b = panel.Find("Tabs/B")!;
        Assert.False(b.ActiveSelf);
        Assert.Same(panel.GetComponent<ToggleGroup>(), a.Group);
        Assert.Same(panel.Find("Tabs/A/Check")!.GetComponent<Image>(), a.Graphic);
        Assert.True(a.IsOn);
        // The check mark is shown because its toggle starts switched on.
        Assert.False(a.Graphic!.Hidden);
    }

    [Fact]
    public void Each_instance_is_its_own_tree()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var template = Template.Parse(Panel, "Prefabs/Panel");
        var first = host.Scene.Instantiate(template, canvas);
        var second = host.Scene.Instantiate(template, canvas);
        first.Find("Title")!.GetComponent<Text>()!.Value = "changed";
        Assert.Equal("Hello", second.Find("Title")!.GetComponent<Text>()!.Value);
        Assert.Same(second.GetComponent<ToggleGroup>(), second.Find("Tabs/A")!.GetComponent<Toggle>()!.Group);
        // Only A of the first instance is on here. If the second instance had joined this group,
        // its own toggle would be listed too.
        Assert.Single(first.GetComponent<ToggleGroup>()!.Toggles, t => t.IsOn);
    }

    private sealed class Badge : Component
    {
        public int Count { get; set; }
    }

    [Fact]
    public void The_game_can_register_its_own_component_types()
    {
        var host = new HeadlessHost();
        // The type must be registered before a template using it is instantiated. The callback
        // copies fields from the JSON to the new component, with 0 for a missing count.
        host.Host.Components.Register<Badge>("Badge", (c, f) => c.Count = f.Int("count", 0));
        var node = host.Scene.Instantiate(Template.Parse("""{ "name": "N", "components": [ { "type": "Badge", "count": 7 } ] }""", "t"));
        Assert.Equal(7, node.GetComponent<Badge>()!.Count);
    }

    /// <summary>
    /// A null expectation marks content that must work: "." names the node itself, and an empty
    /// list of children is allowed.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "N", "components": [ { "type": "Nope" } ] }""", "unknown component type 'Nope'")]
    [InlineData("""{ "name": "N", "children": [ { "name": "C", "components": [ { "type": "Image", "colour": "#FFFFFF" } ] } ] }""", "node 'N/C': Image has no field 'colour'")]
    [InlineData("""{ "name": "N", "components": [ { "type": "Text", "fontSize": "big" } ] }""", "field 'fontSize' must be a number")]
    [InlineData("""{ "name": "N", "components": [ { "type": "Image", "imageType": "Tiled" } ] }""", "field 'imageType' must be one of")]
    [InlineData("""{ "name": "N", "components": [ { "type": "Toggle", "group": "Missing" } ] }""", "names 'Missing', which is not in the template")]
    [InlineData("""{ "name": "N", "components": [ { "type": "ScrollView", "content": "." } ], "children": [] }""", null)]
    public void Bad_component_content_names_the_template_and_the_node(string json, string? expected)
    {
        var host = new HeadlessHost();
        // Parsing stands outside the Throws check, so these mistakes must get through it and
        // surface only on instantiation.
        var template = Template.Parse(json, "Prefabs/Bad");
        if (expected is null)
        {
            // There is nothing to assert; an exception here would fail the test.
            host.Scene.Instantiate(template);
            return;
        }
        var error = Assert.Throws<FormatException>(() => host.Scene.Instantiate(template));
        Assert.Contains("Prefabs/Bad", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// These mistakes lie in the node itself and are found without a host. A slash is refused in a
    /// name because paths such as "Tabs/A" use it as their separator.
    /// </summary>
    [Theory]
    [InlineData("""{ "pos": [0, 0] }""", "has no name")]
    [InlineData("""{ "name": "N", "size": [1] }""", "must hold 2 numbers")]
    [InlineData("""{ "name": "N", "sise": [1, 2] }""", "unknown field 'sise'")]
    [InlineData("""{ "name": "N", "children": [ { "name": "a/b" } ] }""", "contains '/'")]
    [InlineData("""{ "name": """, "not valid JSON")]
    public void Bad_node_content_fails_to_parse_with_the_template_named(string json, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Template.Parse(json, "Prefabs/Bad"));
        Assert.Contains("Prefabs/Bad", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Sprites_come_from_the_hosts_resolver_by_group_and_name()
    {
        // The pixel buffer holds four bytes for each of the 2 x 3 pixels.
        var sprite = new Sprite("edit_radio", 2, 3, new byte[2 * 3 * 4]);
        var host = new HeadlessHost(sprites: new OneSprite(sprite));
        var node = host.Scene.Instantiate(Template.Parse(
            """{ "name": "N", "components": [ { "type": "Image", "sprite": { "group": "DressUI", "name": "edit_radio" }, "nativeSize": true } ] }""", "t"));
        Assert.Same(sprite, node.GetComponent<Image>()!.Sprite);
        // The template gives no size, so nativeSize took it from the sprite's 2 x 3 pixels.
        Assert.Equal(new Vector2(2, 3), node.Size);
    }

    private sealed class OneSprite(Sprite sprite) : ISpriteResolver
    {
        public Sprite? Resolve(string group, string name) => group == "DressUI" && name == sprite.Name ? sprite : null;
    }
}
