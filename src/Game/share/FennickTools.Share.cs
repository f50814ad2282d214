using System.Collections;
using DressUp.Engine;
using QF;

/// <summary>Picture export: capture of a UI rectangle into a PNG in the user's pictures folder, and the share flow.</summary>
public partial class FennickTools
{
    public const string ShareTitle = "share";
    public const string ShareText = "share";
    /// <summary>Language-table ids of the toasts of a picture that was not taken or not written.</summary>
    public const int CaptureFailedToast = 41;
    public const int SaveFailedToast = 42;

    /// <summary>
    /// Whether pictures may be written to shared storage. A desktop has no storage permission to ask for: the
    /// user's pictures folder is always the player's to write, so the check passes and no dialog is shown.
    /// </summary>
    public bool RequestPermission() => true;

    /// <summary>
    /// The share flow of the editor and of a work's preview: checks the permission, saves a picture of
    /// <paramref name="myNode"/> at the end of this frame and hands the saved file to the host's share action.
    /// A picture that could not be taken or written is not shared.
    /// </summary>
    public void SharePicture(Node myNode, ShareType type)
    {
        if (!RequestPermission()) return;
        StartUp.StartRoutine(SavePicture(myNode, (int)type,
            path => Tools.Instance.ShareSprite(path, ShareTitle, ShareText)));
    }

    /// <summary>
    /// A routine, run on the start-up component: once this frame is drawn, captures <paramref name="myNode"/>'s
    /// area into a new PNG file under the pictures folder, remembers it in <see cref="scrPathName"/>, tells the
    /// media scanner and then calls <paramref name="saved"/> with its path. A failure shows a toast and ends the
    /// routine; <see cref="scrPathName"/> then keeps naming the last picture that was really written.
    /// </summary>
    public IEnumerator SavePicture(Node myNode, int type, Action<string>? saved = null)
    {
        yield return WaitEndOfFrame.Instance;
        var host = Host;
        var pixels = GetCanvasPicture(myNode, type);
        if (pixels is null)
        {
            OfferRetry(CaptureFailedToast, myNode, type, saved);
            yield break;
        }
        string path;
        try
        {
            path = PictureFile.Write(PictureFile.FolderIn(host.Paths.PicturesPath), host.Time.UtcNow,
                PngCodec.EncodeRgb(pixels.Value.Rgb, pixels.Value.Area.Width, pixels.Value.Area.Height));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DressUp.Engine.Log.Error($"picture not saved: {ex.Message}");
            OfferRetry(SaveFailedToast, myNode, type, saved);
            yield break;
        }
        scrPathName = path;
        DressUp.Engine.Log.Info($"picture saved: {path}");
        yield return null;
        Tools.Instance.ScanFile([path]);
        saved?.Invoke(path);
    }

    /// <summary>Says what failed and offers the same picture again: a full folder or a moved window may be mended by then.</summary>
    private void OfferRetry(int failure, Node myNode, int type, Action<string>? saved) =>
        ShowNotice(Tools.GetLanguage(failure), new NoticeAction(NoticeAction.TryAgainText, () => StartUp.StartRoutine(SavePicture(myNode, type, saved))));

    /// <summary>
    /// The window pixels under <paramref name="myNode"/>: RGB rows, top row first. Only the node and what lies
    /// beneath it are drawn: a toast, a hint or an ad on top of the avatar is the screen's, not the picture's.
    /// Null, with a log line, when the node is off screen or there is nothing to capture with. Where the node is
    /// does not depend on <paramref name="type"/>: its real place on screen is taken whichever screen it is on.
    /// </summary>
    public (byte[] Rgb, RectI Area)? GetCanvasPicture(Node myNode, int type)
    {
        var host = Host;
        if (CaptureArea.Of(myNode, host.Screen.Width, host.Screen.Height) is not { } area)
        {
            DressUp.Engine.Log.Error($"no picture of '{myNode.Name}' ({(ShareType)type}): it is not on screen");
            return null;
        }
        if (host.Capture(area, myNode) is not { } rgb)
        {
            DressUp.Engine.Log.Error($"no picture of '{myNode.Name}' ({(ShareType)type}): the renderer captured nothing");
            return null;
        }
        return (rgb, area);
    }
}
