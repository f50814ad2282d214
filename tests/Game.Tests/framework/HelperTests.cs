/*
 * Checks that Helper.SetActive hides or shows a CanvasGroup by changing its alpha, interactable
 * and raycast flags together, so a hidden group neither appears nor takes clicks.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.framework;

public sealed class HelperTests
{
    [Fact]
    public void SetActive_hides_a_group_from_sight_and_clicks_and_shows_it_again()
    {
        var group = new Node("panel").AddComponent<CanvasGroup>();

        Helper.SetActive(group, false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));

        Helper.SetActive(group, true);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }
}
