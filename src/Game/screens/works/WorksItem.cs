using DressUp.Engine;
using QF;

/// <summary>One cell of the gallery: the work's picture (see <see cref="WorkPicture"/>), its name (edited in place) and a button that opens its preview.</summary>
public class WorksItem
{
    public const string BodyMaskPath = "BodyMask";
    public const string RoleNamePath = "roleName";
    public const string EditBtnPath = "mb";
    public const float AvatarScale = 0.35f;

    public Node transform;
    public Node bodyPanel;
    public InputField roleName;
    /// <summary>The node that shows the work's avatar: its picture, or the live avatar when no picture could be drawn.</summary>
    public Node? avatar;
    public Button editBtn;
    public AvatarDressData data;

    // The field shows at most its character limit; a name the player did not touch must not be replaced by
    // the part of it that fits.
    private bool nameEdited;

    public WorksItem(Node transform, AvatarDressData data)
    {
        this.transform = transform;
        this.data = data;
        bodyPanel = UiBind.Child(transform, BodyMaskPath);
        roleName = UiBind.Get<InputField>(transform, RoleNamePath);
        editBtn = UiBind.Get<Button>(transform, EditBtnPath);
        roleName.SetTextWithoutNotify(data.roleName);
        editBtn.OnClick.AddListener(ShowWorksCallBack);
        roleName.OnValueChanged.AddListener(_ => nameEdited = true);
        roleName.OnEndEdit.AddListener(SavaRoleName);
    }

    /// <summary>Draws the work's avatar into the cell, once.</summary>
    public void ShowAvatar(GameHost host) => avatar ??= WorkPicture.Show(host, bodyPanel, data, AvatarScale);

    public void ShowWorksCallBack() => PanelController.Instance.Open<EditWindows>([data]);

    /// <summary>Stores the new name, also an empty one, in the work's own file, once the player has changed it.</summary>
    public void SavaRoleName(string str)
    {
        if (!nameEdited) return;
        nameEdited = false;
        WorksData.Instance.Rename(data, str);
    }
}
