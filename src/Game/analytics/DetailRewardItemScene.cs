/// <summary>Where a rewarded item was earned; nothing reports it yet.</summary>
public enum DetailRewardItemScene
{
    Demo = 0,
}
