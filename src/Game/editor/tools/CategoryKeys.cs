using DressUp.Engine;
using QF;

/// <summary>
/// The editor's keys between categories: Page Down or Ctrl+Tab opens the next tab, Page Up or Ctrl+Shift+Tab the one
/// before, in the tabs' order, wrapping round; the keyboard focus goes with the tab, so the arrows carry on from there.
/// </summary>
public sealed class CategoryKeys : Component
{
    protected override void Update()
    {
        var input = Host.Input;
        // A text field being typed into keeps its keys.
        if (Host.Events.Focused is not null) return;
        var step = input.GetKeyDown(Key.PageDown) || input.GetShortcut(Key.Tab, shift: false) ? 1
            : input.GetKeyDown(Key.PageUp) || input.GetShortcut(Key.Tab, shift: true) ? -1
            : 0;
        if (step != 0) OpenNext(step);
    }

    private void OpenNext(int step)
    {
        var dress = DressData.Instance;
        var order = dress.DressTypeDic.Keys.Order().ToList();
        if (order.Count == 0) return;
        var at = order.IndexOf(dress.currentOpenGroup);
        var next = order[((at < 0 ? 0 : at + step) % order.Count + order.Count) % order.Count];
        var tab = dress.DressTypeDic[next];
        tab.Open();
        if (Host.KeyboardFocus.RingShown) Host.KeyboardFocus.Focus(tab.Node);
    }
}
