using DressUp.Engine;

namespace QF;

/// <summary>Small shared UI helpers.</summary>
public static class Helper
{
    private const float Shown = 1f;
    private const float Hidden = 0f;

    /// <summary>Shows or hides a panel through its canvas group: a hidden one is invisible and lets no click reach it.</summary>
    public static void SetActive(CanvasGroup canvasGroup, bool isShow)
    {
        canvasGroup.BlocksRaycasts = isShow;
        canvasGroup.Interactable = isShow;
        canvasGroup.Alpha = isShow ? Shown : Hidden;
    }
}
