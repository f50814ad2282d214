/*
 * Checks that toggles in one group exclude each other, and whether the one that is on can be
 * clicked off. Setup puts three toggles on a canvas that carries the group, each with a check
 * image as its graphic, and the tests click them by path.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Ui;

public class ToggleGroupTests
{
    private static (HeadlessHost Host, ToggleGroup Group, Toggle[] Toggles) Setup(bool allowSwitchOff)
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var group = canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres 300 apart with a width of 200 keep the toggles from overlapping, so each
            // click hits one.
            var node = TestScene.Box(canvas, $"T{i}", new Vector2(-300 + i * 300, 0), new Vector2(200, 200));
            node.AddComponent<Image>();
            var check = host.Scene.CreateNode("Check", node).AddComponent<Image>();
            toggles[i] = node.AddComponent<Toggle>();
            toggles[i].Graphic = check;
            toggles[i].Group = group;
        }
        return (host, group, toggles);
    }

    [Fact]
    public void Clicking_a_toggle_turns_the_others_off_and_shows_only_its_check()
    {
        var (host, _, toggles) = Setup(allowSwitchOff: false);
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has a single variable shared by its closures, so without this copy each
            // listener would record 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add((index, on)));
        }

        host.Click("Canvas/T0");
        host.Click("Canvas/T2");
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // The order matters: the toggle that was on reports off before the clicked one reports on.
        Assert.Equal([(0, true), (0, false), (2, true)], changes);
        Assert.Equal([true, true, false], toggles.Select(t => t.Graphic!.Hidden));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_toggle_that_is_on_switches_it_off_only_when_the_group_allows(bool allow, bool stillOn)
    {
        var (host, _, toggles) = Setup(allow);
        host.Click("Canvas/T1");
        host.Click("Canvas/T1");
        // The second click either leaves T1 on or leaves the whole group with nothing on.
        Assert.Equal(stillOn, toggles[1].IsOn);
        Assert.Equal(stillOn, toggles.Any(t => t.IsOn));
    }
}
