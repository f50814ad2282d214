namespace QF;

/// <summary>A button on a notice: its label (a language id) and what it does.</summary>
public sealed record NoticeAction(int LabelText, Action Run)
{
    /// <summary>Language ids of the labels the game's notices use.</summary>
    public const int OpenFolderText = 267;
    public const int CopyPathText = 268;
    public const int TryAgainText = 269;
}
