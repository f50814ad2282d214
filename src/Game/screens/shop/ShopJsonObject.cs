using QF;

/// <summary>One bundle of "Table/deploy_shop"; its <see cref="JsonBase.ID"/> is the bundle id.</summary>
public class ShopJsonObject : JsonBase
{
    /// <summary>The bundle's picture in sprite group "ShopUI".</summary>
    public string itemPic = "";
    /// <summary>Read from the table; the shop does not use it.</summary>
    public int modelId;
    /// <summary>The dress items the bundle holds, in display order.</summary>
    public int[] suitGroup = [];
}
