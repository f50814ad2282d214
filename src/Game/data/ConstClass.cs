/*
 * Holds only constant strings, with no logic. Data stored under one of these values is found again
 * only by the same string, so renaming a constant is harmless to saves but changing its value is
 * not.
 */
namespace QF;

/// <summary>The keys and path pieces of the save files.</summary>
public static class ConstClass
{
    public const string LanguageName = "LanguageName";
    public const string MyDressData = "MyDressData";
    public const string UnLockDressData = "UnLockDressData";
    public const string UnLockDressTypeData = "UnLockDressTypeData";
    public const string MyAvatarDressData = "MyAvatarDressData";
    public const string SaveRoleID = "SaveRoleID";
    public const string IsRewardSave = "IsRewardSave";
    public const string IsMusic = "IsMusic";
    public const string ShopItemData = "ShopItemData";
    /// <summary>
    /// A path piece, not a complete name: it starts with a separator and ends ready for a suffix.
    /// </summary>
    public const string AvatarSave = "/AvatarData_";
    public const string AvatarMaxDress = "AvatarMaxDress";
    public const string RandomDressNum = "RandomDressNum";
    public const string ABTest = "ABTest";
    public const string LoginYear = "LoginYear";
    public const string LoginMouth = "LoginMouth";
    public const string LoginDay = "LoginDay";
    public const string SignInIDList = "SignInIDList";
}
