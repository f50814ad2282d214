using System.Globalization;
using DressUp.Engine;
using DressUp.Game.Tests.Support;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// Saves and renames works through the game's own store, as fast as it can, printing "op number" once each
/// operation is on disk ("op -" for a rename whose work was never written: a kill between raising the work number
/// and writing its file leaves a gap). Operations are numbered, and what an operation writes follows from its number, so a
/// run that is killed can be resumed from the next operation and a reader can tell a whole work from a damaged one.
/// </summary>
internal static class WorkBurst
{
    public const string Command = "work-burst";
    public const string Gap = "-";
    /// <summary>Starts each error line the burst hands to its parent.</summary>
    public const string ErrorTag = "ERROR ";

    private const int RenameEvery = 3;
    private const int TextBaseLength = 4_000;
    private const int TextLengthSpread = 6_007;

    /// <summary>Every third operation renames an earlier work; the others save a new one.</summary>
    public static bool IsRename(int op) => op % RenameEvery == RenameEvery - 1;

    public static string NameOf(int op) => $"op {op.ToString(CultureInfo.InvariantCulture)} · 作品 · עבודה 🎨";

    /// <summary>The operation a stored name was written by, or -1 for a name this burst never writes.</summary>
    public static int OpOf(string name)
    {
        var parts = name.Split(' ');
        return parts.Length > 1 && parts[0] == "op" && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var op)
            && name == NameOf(op) ? op : -1;
    }

    /// <summary>The bubble text of work <paramref name="number"/>: long enough that a torn write would show.</summary>
    public static string TextOf(int number) => new((char)('a' + number % 26), TextBaseLength + number * 131 % TextLengthSpread);

    public static int Run(string dataDir, int firstOp, int endOp)
    {
        Log.AddSink(new StandardErrorSink());
        using var game = new TestGame(dataDir: dataDir);
        var works = WorksData.Instance;
        for (var op = firstOp; op < endOp; op++)
        {
            int? number;
            if (IsRename(op) && works.DressSaveRoleID > 0)
            {
                number = 1 + op * 7_919 % works.DressSaveRoleID;
                if (works.ReadWork(number.Value) is { } work) works.Rename(work, NameOf(op));
                else number = null;
            }
            else
            {
                var created = works.ReserveNumber()!.Value;
                works.SaveAvatarDressData(created, new AvatarDressData { roleID = created, roleName = NameOf(op), Text = TextOf(created) });
                number = created;
            }
            Console.Out.WriteLine($"{op} {number?.ToString(CultureInfo.InvariantCulture) ?? Gap}");
        }
        return 0;
    }

    /// <summary>Hands error lines to the parent at once: a killed child has no chance to report them later.</summary>
    private sealed class StandardErrorSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(ErrorTag + message);
        }
    }
}
