namespace QF;

/// <summary>The placements the game's ad requests name, and the caller labels of its interstitials.</summary>
public static class AdPlacement
{
    public const string RewardDress = "rwd_dress";
    public const string RewardRandom = "rwd_random";
    public const string RewardShop = "rwd_shop";
    public const string RewardSign = "rwd_sign";

    public const string MainInsert = "Main_Insert";
    public const string MainInsertLocate = "hintPanel";
    public const string DressPanelInsert = "DressPanel_Insert";
    public const string DressPanelInsertLocate = "typeitem ";

    /// <summary>The banner position the main menu asks for: the top.</summary>
    public const int BannerTop = 1;
}
