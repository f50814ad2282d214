/*
 * Plays through two runs of the game: the first dresses a new girl and is closed mid-edit, the
 * second accepts the offered draft. The position and screenshot of the avatar from the first run
 * are kept and compared with the restored avatar in the second.
 */
using System.Text.RegularExpressions;
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>An avatar being dressed when the window closes is offered back, as it was, at the next start.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class DraftRestoreTests(DisplayFixture fixture)
{
    /// <summary>A body the new girl does not start with, in view on the list the editor opens on.</summary>
    private const int BodyCategory = 1;
    private const int PickedBody = 104;
    private const string DraftFile = "draft.json";

    /// <summary>
    /// Group 1 captures the item number; the closing word boundary rejects longer category names
    /// that begin with Body.
    /// </summary>
    [GeneratedRegex(@"wearing item (\d+) of category Body\b")]
    private static partial Regex WearingBody();

    [DisplayFact]
    public void A_window_closed_mid_edit_exits_cleanly_with_a_draft_and_Continue_brings_the_avatar_back()
    {
        using var first = new GameProcess(fixture.Display, "draft-first", "--unlock-all");
        var player = new Player(first);
        first.WaitForDump(d => d.Find(Menu.Girl) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        player.OpenEditor(Menu.Girl);
        player.Pick(BodyCategory, PickedBody);
        // Output accumulates, so only the last match tells what is worn now. With no match yet the
        // value is null and the wait goes on.
        Assert.True(Tools.WaitUntil(() => WearingBody().Matches(first.Output).LastOrDefault()?.Groups[1].Value == $"{PickedBody}", GameProcess.ChangeTimeout));
        var dressed = player.Shot("dressed");
        // Read while the first game still runs, since its nodes cannot be queried after closing.
        var avatar = first.Dump().Get(Editor.Avatar);

        Assert.Equal(0, first.CloseAsWindow());
        var draft = File.ReadAllText(Path.Combine(first.DataDir, DraftFile));
        Assert.Contains($"\"Body\":{PickedBody}", draft, StringComparison.Ordinal);

        using var second = first.StartAgain("draft", "--unlock-all");
        var again = new Player(second);
        second.WaitForDump(d => d.Find(DraftOffer.Continue) is not null && d.Find(Menu.Panel) is not null && d.Find(Loading) is null,
            GameProcess.StartTimeout);
        var offer = again.Shot("offer");
        Assert.True(offer.DistinctColours(second.Dump().Get(DraftOffer.Panel + "/bg")) > 20, "the offer looks blank");

        again.WaitForEditor(() => again.Tap(DraftOffer.Continue));
        var restored = again.Shot("restored");

        Assert.Null(second.Dump().Find(Menu.Panel));
        // The comparison below applies the first run's rectangle to both screenshots, so the
        // avatar has to stand at the same x.
        Assert.Equal(avatar.X, second.Dump().Get(Editor.Avatar).X);
        Assert.True(restored.ChangedFraction(dressed, avatar) < Player.Changed, "the avatar did not come back as it was");
    }
}
