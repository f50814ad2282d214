namespace DressUp.Game.Tests.Content;

// Engine types are named in full: the game's own classes live in the global namespace and could shadow them.

/// <summary>The avatar template and the UI kit are read by the engine as they are, without content errors.</summary>
public class TemplateLoadTests
{
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string> { "Prefabs/Dress/BodyItem" };
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.Prefabs, "UIKit"), "*.json").Order())
            data.Add("Prefabs/UIKit/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    /// <summary>A bare host with the engine's component types only: scenes other than the game's draw avatars too.</summary>
    private static Engine.HeadlessHost Host() =>
        new(resources: new Engine.Resources(Path.Combine(ContentFiles.Root, "Resources")));

    [Theory, MemberData(nameof(Templates))]
    public void Template_instantiates(string path)
    {
        using var host = Host();
        var template = host.Host.Resources.LoadTemplate(path);
        Assert.NotNull(template);
        Assert.NotNull(host.Scene.Instantiate(template));
    }

    [Fact]
    public void Avatar_bubble_has_a_working_input_field()
    {
        using var host = Host();
        var avatar = host.Scene.Instantiate(host.Host.Resources.LoadTemplate("Prefabs/Dress/BodyItem")!);
        var field = avatar.Find("20_dialog/InputField")?.GetComponent<Engine.InputField>();
        Assert.NotNull(field);
        Assert.NotNull(field.TextComponent);
        Assert.NotNull(field.Placeholder);
    }
}
