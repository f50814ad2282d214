using System.Globalization;

namespace QF;

/// <summary>
/// Where a saved picture went: its full path, wherever the player's pictures folder is, with its folder to open and
/// its path to copy, as a notice that stays long enough to read a path.
/// </summary>
public static class SavedPictureNotice
{
    /// <summary>Language-table id of the notice's text; "{0}" stands for the picture's full path.</summary>
    public const int Text = 47;

    public static void Show(string path, Func<string, bool> openFolder, Action<string> copy)
    {
        var folder = Path.GetDirectoryName(path) ?? path;
        // The file's name on a line of its own: a path has no spaces to wrap at, and a name cut in two is hard to read.
        var shown = folder + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(path);
        FennickTools.Instance.ShowNotice(
            string.Format(CultureInfo.InvariantCulture, Tools.GetLanguage(Text), shown),
            new NoticeAction(NoticeAction.OpenFolderText, () => openFolder(folder)),
            new NoticeAction(NoticeAction.CopyPathText, () => copy(path)));
    }
}
