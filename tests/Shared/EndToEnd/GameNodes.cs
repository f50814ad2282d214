/*
 * Builds the slash-separated node paths that the tests use to find things in the UI dump. Each
 * path is put together from a canvas prefix, a panel and a child, so a change to a prefix or panel
 * constant moves the paths below it. Fixed nodes are constants, while nodes that repeat by
 * category, id or position come from small methods that put the numbers into the path. Player
 * passes the results to GameProcess, which looks the node up in the current dump and clicks its
 * centre, or to wait conditions that test whether the node is there.
 */
namespace DressUp.EndToEnd.PlayThrough;

/// <summary>Where the game's screens and their controls are in the UI dump, as the templates name them.</summary>
public static class GameNodes
{
    /// <summary>
    /// The spelling is part of the path that lookups match against, so correcting it only here
    /// would make them miss their nodes.
    /// </summary>
    private const string Root = "GameLanuch/CanvasRoot/";
    public const string Canvas = Root + "Canvas/";
    public const string Windows = Root + "CanvasWindows/";
    public const string Tips = Root + "CanvasTips/";
    public const string Ads = Root + "CanvasAD/";

    /// <summary>
    /// Player.Tap holds back its click until this node is gone from the dump, and WaitForEditor and
    /// TakeReward wait for the same.
    /// </summary>
    public const string Loading = Tips + "LoadingPanel";
    public const string Toast = Tips + "ToastTip";

    public static class Menu
    {
        public const string Panel = Canvas + "Main";
        public const string Music = Panel + "/top/musicBtn";
        public const string Social = Panel + "/top/socialBtn";
        public const string Boy = Panel + "/middle/boyBtn";
        public const string Girl = Panel + "/middle/girlBtn";
        public const string SignIn = Panel + "/down/signBtn";
        public const string Works = Panel + "/down/fileBtn";
        public const string Shop = Panel + "/down/shopBtn";
    }

    public static class Editor
    {
        public const string Panel = Canvas + "DressPanel";
        /// <summary>
        /// Player.Pick compares this node's area in screenshots from before and after a tap to tell
        /// that an item was put on.
        /// </summary>
        public const string Avatar = Panel + "/MiddleFunction/BodyPanel";
        public const string Body = Avatar + "/BodyItem";
        public const string TouchArea = Panel + "/MiddleFunction/MovePanel";
        public const string MoveHint = Panel + "/MiddleFunction/MoveUI";
        public const string Random = Panel + "/MiddleFunction/randomBtn";
        public const string RandomCount = Random + "/bg/Text";
        public const string Colour = Panel + "/MiddleFunction/colorBtn";
        public const string ColourOpen = Colour + "/bg";
        /// <summary>
        /// Player.RevealTab takes this node's X and width as the visible range and turns the wheel
        /// over it until the wanted tab's centre is well inside.
        /// </summary>
        public const string Tabs = Panel + "/TypeScroll";
        public const string Items = Panel + "/ItemPanel";
        public const string Home = Panel + "/DownFunction/homeBtn";
        public const string Undo = Panel + "/DownFunction/backBtn";
        public const string Redo = Panel + "/DownFunction/redoBtn";
        public const string Share = Panel + "/DownFunction/shareBtn";
        /// <summary>
        /// Within this class the plain name Save means this button's path and hides the nested Save
        /// class, which holds the save window's paths.
        /// </summary>
        public const string Save = Panel + "/DownFunction/saveBtn";
        /// <summary>
        /// The same node as Part("20_dialog") followed by "/InputField", so it sits on the live
        /// avatar under Body.
        /// </summary>
        public const string Bubble = Body + "/20_dialog/InputField";
        public const string TabTip = Panel + "/TabTip";
        public const string TabTipText = TabTip + "/Text";

        public static string Tab(int category) => $"{Tabs}/Content/TypeItem{category}";

        public static string TabLock(int category) => Tab(category) + "/lock";

        /// <summary>
        /// The category picks the scroll list and the id the cell in it: Item(21, 2100) ends in
        /// "/DressItemScroll21/Content/DressItem2100". Player.WaitForEditor waits for exactly that
        /// cell before it treats the editor as ready.
        /// </summary>
        public static string Item(int category, int id) => $"{Items}/DressItemScroll{category}/Content/DressItem{id}";

        public static string ItemTap(int category, int id) => Item(category, id) + "/clickBtn";

        public static string ItemVideo(int category, int id) => Item(category, id) + "/adBtn";

        /// <summary>A swatch of the skin (category 1) or hair (category 2) palette.</summary>
        public static string Swatch(int category, int position) => $"{Items}/ColorItemScroll{category}/Content/ColorItem{position}";

        /// <summary>
        /// SwatchMark(2, 3) ends in "/ColorItemScroll2/Content/ColorItem3/check", a child of the
        /// swatch itself.
        /// </summary>
        public static string SwatchMark(int category, int position) => Swatch(category, position) + "/check";

        /// <summary>A category's part on the live avatar.</summary>
        public static string Part(string folder) => $"{Body}/{folder}";
    }

    public static class Save
    {
        public const string Panel = Windows + "SaveWindows";
        public const string Name = Panel + "/bg/nameBan/nameText";
        public const string Confirm = Panel + "/bg/saveBtn";
        public const string AsNew = Panel + "/bg/saveNewBtn";
        public const string KeepEditing = Panel + "/bg/keepBtn";
    }

    public static class Works
    {
        public const string Panel = Windows + "WorksPanel";
        public const string Close = Panel + "/Panel/closeBtn";
        public const string Content = Panel + "/Panel/ItemScroll/Content";

        public static string Item(int work) => $"{Content}/WorksItem{work}";

        public static string Open(int work) => Item(work) + "/mb";

        public static string Name(int work) => Item(work) + "/roleName";

        /// <summary>
        /// This hangs under the works panel, although the delete buttons are under Preview.
        /// </summary>
        public const string UndoDelete = Panel + "/UndoToast/undoBtn";
    }

    public static class Preview
    {
        public const string Panel = Windows + "EditWindows";
        public const string Title = Panel + "/bg/title/Text";
        public const string Avatar = Panel + "/bg/BodyMask";
        public const string Edit = Panel + "/bg/EditBtn";
        public const string Share = Panel + "/bg/ShareBtn";
        public const string Delete = Panel + "/bg/DeleteBtn";
        public const string Duplicate = Panel + "/bg/DuplicateBtn";
        public const string Export = Panel + "/bg/ExportBtn";
        public const string DeleteYes = Panel + "/bg/DeleteAsk/yesBtn";
    }

    public static class Export
    {
        public const string Panel = Windows + "ExportPanel";
        public const string Transparent = Panel + "/bg/transparent";
        public const string Confirm = Panel + "/bg/exportBtn";

        /// <summary>
        /// The scale becomes part of the node's name, so Size(2) ends in "/sizes/size2" and only
        /// scales that have such a node can be found.
        /// </summary>
        public static string Size(int scale) => $"{Panel}/bg/sizes/size{scale}";
    }

    public static class Rating
    {
        public const string Panel = Windows + "PraiseRewardPanel";

        public static string Star(int n) => $"{Panel}/bg/StarPanel/star{n}";
    }

    public static class Reward
    {
        /// <summary>
        /// Player.TakeReward checks the "/bg" child for enough distinct colours, then waits for
        /// this node to go after the tap on Get.
        /// </summary>
        public const string Panel = Windows + "RewardPanel";
        public const string Get = Panel + "/bg/getBtn";
    }

    public static class Hint
    {
        public const string Panel = Windows + "HintPanel";
        public const string Yes = Panel + "/bg/yesBtn";
        public const string No = Panel + "/bg/noBtn";
        public const string Save = Panel + "/bg/saveBtn";
    }

    public static class DraftOffer
    {
        public const string Panel = Windows + "DraftOfferPanel";
        public const string Continue = Panel + "/bg/continueBtn";
        public const string Discard = Panel + "/bg/discardBtn";
    }

    public static class SignIn
    {
        public const string Panel = Windows + "SignInPanel";
        public const string Sign = Panel + "/Panel/signBtn";
        public const string Close = Panel + "/Panel/closeBtn";
        public const string Days = Panel + "/Panel/ItemPanel";
    }

    public static class Shop
    {
        public const string Panel = Windows + "ShopPanel";
        public const string Close = Panel + "/bg/closeBtn";
        public const string Content = Panel + "/bg/ItemPanel/Content";
    }

    public static class Community
    {
        public const string Panel = Windows + "CommunityWindows";
        public const string Close = Panel + "/bg/closeBtn";
        public const string CopyMail = Panel + "/bg/panel/Item5/btn5";

        /// <summary>
        /// The number goes in twice, for the row and its button, so Link(5) gives the same path as
        /// CopyMail.
        /// </summary>
        public static string Link(int n) => $"{Panel}/bg/panel/Item{n}/btn{n}";
    }

    public static class SimulatedAd
    {
        /// <summary>
        /// Player takes the advertisement as closed once this node is no longer in the dump.
        /// </summary>
        public const string Overlay = Ads + "AdOverlay";
        /// <summary>
        /// The text of this node tells the two kinds of advertisement apart: Player closes
        /// "Interstitial" by itself and leaves "Rewarded video" to WatchVideo.
        /// </summary>
        public const string Title = Overlay + "/Card/Title";
        public const string Countdown = Overlay + "/Card/Countdown";
        /// <summary>
        /// Player waits for this node before clicking it, since a click looks the node up in the
        /// dump at that moment.
        /// </summary>
        public const string Close = Overlay + "/closeBtn";
        /// <summary>
        /// Unlike its neighbours this is a text and not a path: WatchVideo compares it with the
        /// text of Countdown, so it must match the game's wording exactly.
        /// </summary>
        public const string RewardEarned = "Reward earned";
    }
}
