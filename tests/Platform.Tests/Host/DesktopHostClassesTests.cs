/*
 * Checks the classes that DesktopHostClasses.Register puts on a HostBridge by calling them by name
 * through the bridge. The constructor passes in services that append a tagged string to one list,
 * so an assertion on that list covers both which services ran and their order. xUnit creates a new
 * instance for each test, so the list starts empty.
 */
using DressUp.Engine;
using DressUp.Platform.Host;

namespace DressUp.Platform.Tests.Host;

public sealed class DesktopHostClassesTests
{
    private readonly List<string> calls = new();
    private readonly HostBridge bridge = new();
    private readonly HostSettings settings = new() { ApplicationId = "com.example.game", AndroidVersion = 30 };

    public DesktopHostClassesTests() =>
        DesktopHostClasses.Register(bridge, settings, new HostServices(
            playing => calls.Add($"ad:{playing}"),
            text => calls.Add($"clipboard:{text}"),
            folder => { calls.Add($"folder:{folder}"); return true; },
            notice => calls.Add($"notice:{notice}")));

    [Fact]
    public void The_bridge_class_is_named_after_the_application()
    {
        // The class name is the ApplicationId from the settings followed by ".QuilloCallAndroid",
        // so another id would need another name here.
        var host = bridge.GetClass("com.example.game.QuilloCallAndroid");

        host.CallStatic("PlayintAds", true);
        host.CallStatic("PlayintAds", false);

        Assert.Equal(30, host.CallStatic<int>("GetAndroidVersion"));
        Assert.Equal(["ad:True", "ad:False"], calls);
    }

    [Fact]
    public void Sharing_a_picture_copies_its_path_and_opens_its_folder()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var picture = Path.Combine(folder, "20261222101500.png");
        // The file has to exist, since a missing one hands nothing on; three arbitrary bytes are
        // enough for the share to go through.
        File.WriteAllBytes(picture, [1, 2, 3]);
        try
        {
            bridge.CreateObject("com.quenlar.tools.quillotools.ToolManager").Call("shareImage", picture, "share", "share");

            Assert.Equal([$"clipboard:{picture}", $"folder:{folder}", $"notice:{picture}"], calls);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Sharing_a_missing_file_hands_nothing_on()
    {
        bridge.CreateObject("com.quenlar.tools.quillotools.ToolManager").Call("shareImage", "/no/such/picture.png", "share", "share");

        Assert.Empty(calls);
    }
}
