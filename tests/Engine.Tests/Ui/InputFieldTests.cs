using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests.Ui;

public class InputFieldTests
{
    private static (HeadlessHost Host, InputField Field, List<string> Ended) Setup(int limit = 0)
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var node = TestScene.Box(canvas, "Field", new Vector2(0, 300), new Vector2(600, 100));
        node.AddComponent<Image>();
        var text = host.Scene.CreateNode("Text", node).AddComponent<Text>();
        var placeholder = host.Scene.CreateNode("Placeholder", node).AddComponent<Text>();
        placeholder.Value = "Name";
        var field = node.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        TestScene.Button(canvas, "Elsewhere", new Vector2(0, -300), new Vector2(200, 200));
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        return (host, field, ended);
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_enter_ends_the_edit()
    {
        var (host, field, ended) = Setup();
        host.Click("Canvas/Field");
        Assert.True(field.IsFocused);
        host.Type("helo");
        host.PressKey(Key.Left);
        host.Type("l");
        host.PressKey(Key.End);
        host.Type("!\n\t");
        host.PressKey(Key.Home);
        host.PressKey(Key.Delete);
        host.Type("H");
        host.PressKey(Key.End);
        host.PressKey(Key.Backspace);
        Assert.Equal("Hello", field.Text);
        Assert.Equal("Hello", field.TextComponent!.Value);
        Assert.True(field.Placeholder!.Hidden);

        host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Hello"], ended);
        host.Type("ignored");
        Assert.Equal("Hello", field.Text);
    }

    [Fact]
    public void The_limit_holds_for_typing_and_pasting_and_a_click_elsewhere_ends_the_edit()
    {
        var (host, field, ended) = Setup(limit: 5);
        host.Click("Canvas/Field");
        host.Type("abc");
        host.SetClipboard("defgh\r\n");
        host.PressKey(Key.V, ctrl: true);
        Assert.Equal("abcde", field.Text);
        host.Type("z");
        Assert.Equal("abcde", field.Text);

        host.Click("Canvas/Elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(["abcde"], ended);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_never_split()
    {
        var (host, field, _) = Setup(limit: 3);
        host.Click("Canvas/Field");
        host.Type("ab😀");
        Assert.Equal("ab", field.Text);
        field.CharacterLimit = 0;
        host.Type("😀");
        host.PressKey(Key.Backspace);
        Assert.Equal("ab", field.Text);
    }
}
