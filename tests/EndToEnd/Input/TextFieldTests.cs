using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Input;

/// <summary>A text field in the real window edits as a desktop field does, at the speed a tool types.</summary>
[Collection(DisplayCollection.Name)]
public sealed class TextFieldTests(DisplayFixture fixture)
{
    private const string Input = "Demo/Input";

    [DisplayFact]
    public void Quick_keys_all_arrive_and_a_double_clicked_word_can_be_cut_and_pasted()
    {
        using var game = new GameProcess(fixture.Display, "textfield", "--scene", "Demo");
        game.Click(Input);
        game.Type("hello wide world");
        game.WaitForDump(d => d.Get(Input).Text == "hello wide world");

        // Eleven Backspaces sent back to back: every one counts.
        game.Key([.. Enumerable.Repeat("BackSpace", 11)]);
        game.WaitForDump(d => d.Get(Input).Text == "hello");

        game.Type(" wide world");
        game.WaitForDump(d => d.Get(Input).Text == "hello wide world");
        // The text starts at the field's left edge; at the demo's font size "wide" lies about a quarter of the field's
        // width left of its middle.
        var field = game.Dump().Get(Input);
        game.DoubleClick(Input, dx: -(int)(field.Width * 0.27f));
        game.Key("ctrl+x", "End", "ctrl+v");
        game.WaitForDump(d => d.Get(Input).Text == "hello  worldwide");
        game.Screenshot("edited");
    }
}
