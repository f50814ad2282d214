using DressUp.Engine;

/// <summary>One icon of the reward panel's row.</summary>
public class RewardItem
{
    public const string SprPath = "spr";

    public RewardItem(Node transform, DressUpJsonObject data) =>
        DressPicture.Show(UiBind.Get<Image>(transform, SprPath), data);
}
