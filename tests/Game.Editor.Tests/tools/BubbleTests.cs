/*
 * Types into the avatar's speech bubble and reads the outcome from the last draw list, so the
 * tests judge what is drawn and not just what the field holds. The constructor opens the Dialog
 * tab and picks a bubble, which gives the avatar the input field that all the tests use. A test
 * then clicks the field to focus it, types, and looks for hint, caret or counter among the draw
 * commands. Draw commands use window pixels with y down, while ScreenRect has y up, so comparisons
 * flip y first.
 */
using DressUp.Engine;
using DressUp.Engine.Backend;
using QF;

namespace DressUp.Game.Tests.editor.tools;

public sealed class BubbleTests : IDisposable
{
    private const string Hint = "Type here…";

    private readonly ToolsGame game = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a fresh, empty
    /// bubble. The Delete item is passed over because picking it would leave no bubble to type
    /// into.
    /// </summary>
    public BubbleTests()
    {
        game.OpenTab(BigEquipType.Dialog);
        game.Pick(ToolsGame.Dress.GetListByDressBigEquipType((int)BigEquipType.Dialog)
            .First(id => ToolsGame.Dress.DressUpTableDic[id].dressModel != DressModel.Delete));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, and only valid while a bubble is worn.
    /// </summary>
    private InputField Field => DressData.Instance.Worn!.Body.inputText!;

    private IEnumerable<string> DrawnTexts() =>
        game.Headless.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    /// <summary>The caret's quads this frame: solid quads in the field's caret colour.</summary>
    private List<RectF> Carets() =>
        game.Headless.Host.LastDrawList.Commands
            .Where(c => c.Kind == DrawKind.Quad && c.Sprite is null && c.Tint == Field.CaretColor)
            .Select(c => c.Dest).ToList();

    [Fact]
    public void An_empty_bubble_shows_the_faint_hint_until_the_player_types()
    {
        Assert.Contains(Hint, DrawnTexts());

        // Focus alone must not remove the hint; only typed text does.
        game.Headless.ClickAt(Field.Node.ScreenRect.Center);
        Assert.Contains(Hint, DrawnTexts());
        game.Headless.Type("Hi");

        Assert.DoesNotContain(Hint, DrawnTexts());
        Assert.Contains("Hi", DrawnTexts());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Hi")]
    [InlineData("WWWWWWWWWWWW WWWWWWWWWWWW")]
    public void The_caret_stays_inside_the_bubble(string typed)
    {
        game.Headless.ClickAt(Field.Node.ScreenRect.Center);
        if (typed.Length > 0) game.Headless.Type(typed);
        game.Headless.StepFrames(1);

        var bubble = game.Avatar.Find("20_dialog")!.ScreenRect;
        // Flips the bubble into window pixels: in a screen 1920 high, a bubble from y 1000 to 1200
        // has its window top at 1920 - 1200 = 720.
        var window = new RectF(bubble.X, game.Headless.Host.Screen.Height - bubble.YMax, bubble.Width, bubble.Height);
        var caret = Assert.Single(Carets());
        Assert.True(window.Contains(caret.Center) && caret.Y >= window.Y && caret.YMax <= window.YMax, $"caret {caret} outside the bubble {window}");
    }

    /// <summary>
    /// The limit is 24 characters and the counter starts at six left: 17 typed leave 7 and show
    /// nothing, 18 leave 6, 20 leave 4. Typing 30 goes past the limit and brings the other message.
    /// </summary>
    public static TheoryData<string, string?> Counts => new()
    {
        { new string('a', 17), null },
        { new string('a', 18), "6 characters left" },
        // An emoji is one character, as the limit counts it.
        { string.Concat(Enumerable.Repeat("✨", 20)), "4 characters left" },
        // The key that no longer types says why.
        { new string('a', 30), "The bubble holds 24 characters" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Near_the_limit_the_bubble_shows_how_many_characters_are_left_below_it(string typed, string? shown)
    {
        game.Headless.ClickAt(Field.Node.ScreenRect.Center);
        game.Headless.Type(typed);
        game.Headless.StepFrames(1);

        var count = DrawnCount();
        Assert.Equal(shown, count?.Text);
        if (count is not null)
        {
            // Draw lists are in window pixels, y down: the count's top is below the field's bottom.
            var field = Field.Node.ScreenRect;
            Assert.True(count.Value.Dest.Y >= game.Headless.Host.Screen.Height - field.Y, $"count at {count.Value.Dest} overlaps the field {field}");
        }

        // Enter ends the typing, and the counter must go with it even though the text stays long.
        game.Headless.PressKey(Key.Enter);
        game.Headless.StepFrames(1);
        Assert.Null(DrawnCount());
    }

    /// <summary>
    /// The word "character" occurs in both messages and in none of the typed texts. The cast to a
    /// nullable makes "nothing drawn" come back as null instead of a default command, and two
    /// counters at once would throw.
    /// </summary>
    private DrawCommand? DrawnCount() =>
        game.Headless.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text && c.Text!.Contains("character", StringComparison.Ordinal))
            .Select(c => (DrawCommand?)c).SingleOrDefault();

    [Fact]
    public void A_picture_of_the_avatar_leaves_the_hint_out_and_the_hint_comes_back()
    {
        game.ClickDown("shareBtn");
        Assert.DoesNotContain(Hint, DrawnTexts());

        // Steps just past the time for which sharing hides the hint.
        game.Headless.Step(MiddleFunction.ShareHideSeconds + 0.1f);

        Assert.Contains(Hint, DrawnTexts());
    }
}
