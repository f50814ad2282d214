using QF;

/// <summary>One catalogue item of "Table/deploy_dressup"; its id also names its sprites and its thumbnail.</summary>
public class DressUpJsonObject : JsonBase
{
    public BigEquipType BigEquipTypeID;
    public string? bigEquipTypeName;
    /// <summary>Drawing rank of the category; only the category's first record in table order counts.</summary>
    public int layerIndex;
    public DressModel dressModel;
    /// <summary>0: free; 1: locked until a rewarded video is watched for it.</summary>
    public int unlockType;
    /// <summary>Listed in the editor; an inactive item is listed once unlocked.</summary>
    public bool isActive;
    public bool isNew;
    public bool isColor;
}
