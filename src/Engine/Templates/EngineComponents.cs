/*
 * Fills a ComponentRegistry with the component types that template JSON can name, pairing nearly
 * all of them with a lambda that copies template fields onto a freshly added component.
 * RegisterAll only stores these readers; they run later, when a template is built and
 * ComponentRegistry.Add looks one up by type name. ReadGraphic, ReadSelectable and ReadLinear hold
 * the fields that related widgets share. References to other nodes go through Link callbacks,
 * which Template.Build runs after the whole tree exists, so a reader can't count on them being set
 * when it returns.
 */
namespace DressUp.Engine;

/// <summary>Registers the engine's widgets and layout helpers with the fields content/README.md documents.</summary>
internal static class EngineComponents
{
    /// <summary>
    /// The AudioSource reader captures `resources`, so that object must stay usable for as long as
    /// templates are built from this registry. Calling this again, or registering one of these
    /// names afterwards, replaces the earlier reader.
    /// </summary>
    public static void RegisterAll(ComponentRegistry r, Resources resources)
    {
        r.Register<Canvas>("Canvas", (c, f) => c.SortOrder = f.Int("sortOrder", 0));
        r.Register<CanvasScaler>("CanvasScaler", (c, f) =>
        {
            c.ReferenceResolution = f.Vector2("referenceResolution", Canvas.ReferenceResolution);
            // The setter clamps this to 0..1. With the default 1080x1920 reference and a 2160x1920
            // screen, 0 gives scale 2, 1 gives scale 1 and 0.5 gives 2^0.5, about 1.41.
            c.MatchWidthOrHeight = f.Float("match", 0f);
        });
        r.Register<Image>("Image", (c, f) =>
        {
            ReadGraphic(c, f);
            c.Sprite = f.Sprite("sprite");
            c.Type = f.Enum("imageType", ImageType.Simple);
            c.FillAmount = f.Float("fillAmount", 1f);
            c.FillOrigin = f.Enum("fillOrigin", FillOrigin.Left);
            c.PreserveAspect = f.Bool("preserveAspect", false);
            // Comes after the sprite is assigned, because the native size is taken from it.
            if (f.Bool("nativeSize", false)) c.SetNativeSize();
        });
        r.Register<Text>("Text", (c, f) =>
        {
            // Graphics start as raycast targets, and ReadGraphic falls back to the current value.
            // Clearing it first makes text let the pointer through unless the template says
            // otherwise; clearing it after ReadGraphic would discard the template's choice.
            c.RaycastTarget = false;
            ReadGraphic(c, f);
            c.Value = f.String("text", "");
            c.FontSize = f.Float("fontSize", c.FontSize);
            c.Alignment = f.Enum("alignment", TextAnchor.UpperLeft);
            c.Wrap = f.Bool("wrap", true);
            c.BestFit = f.Bool("bestFit", false);
            c.MinFontSize = f.Float("minFontSize", c.MinFontSize);
            c.Ellipsis = f.Bool("ellipsis", false);
            c.LineSpacing = f.Float("lineSpacing", 1f);
        });
        r.Register<Button>("Button", (c, f) =>
        {
            ReadSelectable(c, f);
            c.IsDefault = f.Bool("isDefault", false);
        });
        r.Register<Toggle>("Toggle", (c, f) =>
        {
            ReadSelectable(c, f);
            // Sets the initial state without raising a change notification; the graphic and group
            // below are linked only later.
            c.SetIsOnWithoutNotify(f.Bool("isOn", false));
            f.Link<Graphic>("graphic", g => c.Graphic = g);
            f.Link<ToggleGroup>("group", g => c.Group = g);
        });
        r.Register<Slider>("Slider", (c, f) =>
        {
            ReadSelectable(c, f);
            c.KeyStep = f.Float("keyStep", Slider.DefaultKeyStep);
            c.SetValueWithoutNotify(f.Float("value", 0f));
            f.Link<Image>("fill", i => c.Fill = i);
            f.Link("handle", n => c.Handle = n);
        });
        r.Register<LayoutVariant>("LayoutVariant", (c, f) =>
        {
            c.Layout = f.String("layout", "");
            if (c.Layout.Length == 0) throw new FormatException($"template '{f.Source}', node '{f.NodePath}': a LayoutVariant needs its 'layout'");
            // Assigned only when the template has the field, so an omitted one stays unset instead
            // of becoming an override of zero, or of true for `active`.
            if (f.Has("anchorMin")) c.AnchorMin = f.Vector2("anchorMin", default);
            if (f.Has("anchorMax")) c.AnchorMax = f.Vector2("anchorMax", default);
            if (f.Has("pivot")) c.Pivot = f.Vector2("pivot", default);
            if (f.Has("pos")) c.Position = f.Vector2("pos", default);
            if (f.Has("size")) c.Size = f.Vector2("size", default);
            if (f.Has("active")) c.Active = f.Bool("active", true);
        });
        r.Register<ToggleGroup>("ToggleGroup", (c, f) => c.AllowSwitchOff = f.Bool("allowSwitchOff", false));
        r.Register<ScrollView>("ScrollView", (c, f) =>
        {
            c.Horizontal = f.Bool("horizontal", false);
            c.Vertical = f.Bool("vertical", true);
            c.ScrollSensitivity = f.Float("scrollSensitivity", ScrollView.DefaultScrollSensitivity);
            f.Link("content", n => c.Content = n);
            f.Link("viewport", n => c.Viewport = n);
        });
        r.Register<InputField>("InputField", (c, f) =>
        {
            c.CharacterLimit = f.Int("characterLimit", 0);
            c.Interactable = f.Bool("interactable", true);
            c.CaretColor = f.Color("caretColor", c.CaretColor);
            // Read now rather than inside the link callback, which runs after Add has already
            // called CheckAllRead.
            var initial = f.String("text", "");
            f.Link<Text>("textComponent", t => { c.TextComponent = t; c.SetTextWithoutNotify(initial); });
            f.Link<Graphic>("placeholder", g => c.Placeholder = g);
            // Without a textComponent field no link callback will apply the initial text, so it is
            // set here.
            if (!f.Has("textComponent")) c.SetTextWithoutNotify(initial);
        });
        r.Register<CanvasGroup>("CanvasGroup", (c, f) =>
        {
            c.Alpha = f.Float("alpha", 1f);
            c.Interactable = f.Bool("interactable", true);
            c.BlocksRaycasts = f.Bool("blocksRaycasts", true);
            c.IgnoreParentGroups = f.Bool("ignoreParentGroups", false);
        });
        // No reader is passed: the component keeps its defaults, and CheckAllRead still runs on
        // its fields.
        r.Register<RectMask>("RectMask");
        r.Register<GridLayout>("GridLayout", (c, f) =>
        {
            c.CellSize = f.Vector2("cellSize", c.CellSize);
            c.Spacing = f.Vector2("spacing", c.Spacing);
            c.Padding = f.Padding("padding", c.Padding);
            c.Constraint = f.Enum("constraint", GridConstraint.Flexible);
            c.ConstraintCount = f.Int("constraintCount", c.ConstraintCount);
            c.ChildAlignment = f.Enum("childAlignment", TextAnchor.UpperLeft);
        });
        // Omitted fields take the variant's own defaults, not the grid's, because the variant
        // replaces the whole shape while its layout is active. Giving only `layout` and a
        // FixedColumnCount constraint yields 100x100 cells in 2 columns.
        r.Register<GridVariant>("GridVariant", (c, f) =>
        {
            c.Layout = f.String("layout", "");
            if (c.Layout.Length == 0) throw new FormatException($"template '{f.Source}', node '{f.NodePath}': a GridVariant needs its 'layout'");
            c.CellSize = f.Vector2("cellSize", c.CellSize);
            c.Spacing = f.Vector2("spacing", c.Spacing);
            c.Padding = f.Padding("padding", c.Padding);
            c.Constraint = f.Enum("constraint", GridConstraint.Flexible);
            c.ConstraintCount = f.Int("constraintCount", c.ConstraintCount);
        });
        r.Register<VirtualGrid>("VirtualGrid", (c, f) =>
        {
            c.CellSize = f.Vector2("cellSize", c.CellSize);
            c.Spacing = f.Vector2("spacing", c.Spacing);
            c.Padding = f.Padding("padding", c.Padding);
            // A count of 0 means as many columns as fit, which is also what GridVariant writes for
            // constraints other than FixedColumnCount.
            c.Columns = f.Int("columns", c.Columns);
            c.ChildAlignment = f.Enum("childAlignment", TextAnchor.UpperLeft);
            c.OverscanRows = f.Int("overscanRows", c.OverscanRows);
        });
        // ReadLinear takes the shared LinearLayout base, so one method serves both directions.
        r.Register<HorizontalLayout>("HorizontalLayout", ReadLinear);
        r.Register<VerticalLayout>("VerticalLayout", ReadLinear);
        r.Register<ContentSizeFitter>("ContentSizeFitter", (c, f) =>
        {
            c.HorizontalFit = f.Enum("horizontalFit", FitMode.Unconstrained);
            c.VerticalFit = f.Enum("verticalFit", FitMode.Unconstrained);
        });
        r.Register<AudioSource>("AudioSource", (c, f) =>
        {
            c.Loop = f.Bool("loop", false);
            c.Volume = f.Float("volume", 1f);
            c.PlayOnAwake = f.Bool("playOnAwake", false);
            var clip = f.String("clip", "");
            // No clip is valid, for instance when code assigns one later. The other fields are
            // read before this return, so CheckAllRead sees them as used.
            if (clip.Length == 0) return;
            c.Clip = resources.LoadAudio(clip);
            // A missing audio file is only logged and the node is still built with a null clip,
            // whereas a missing `layout` above aborts the build with an exception.
            if (c.Clip is null) Log.Info($"template '{f.Source}', node '{f.NodePath}': audio '{clip}' not found");
        });
        r.Register<PointerListener>("PointerListener");
    }

    /// <summary>
    /// The raycastTarget fallback is the component's current value, so a caller can choose its own
    /// default before calling this.
    /// </summary>
    private static void ReadGraphic(Graphic g, ComponentFields f)
    {
        g.Color = f.Color("color", Color.White);
        g.RaycastTarget = f.Bool("raycastTarget", g.RaycastTarget);
    }

    /// <summary>
    /// Tints fall back to the component's own values, while a pressedScale of 1 means no size
    /// change on press.
    /// </summary>
    private static void ReadSelectable(Selectable s, ComponentFields f)
    {
        s.Interactable = f.Bool("interactable", true);
        s.PressedTint = f.Color("pressedTint", s.PressedTint);
        s.DisabledTint = f.Color("disabledTint", s.DisabledTint);
        s.PressedScale = f.Float("pressedScale", 1f);
        f.Link<Graphic>("targetGraphic", g => s.TargetGraphic = g);
    }

    private static void ReadLinear(LinearLayout l, ComponentFields f)
    {
        l.Spacing = f.Float("spacing", 0f);
        l.Padding = f.Padding("padding", l.Padding);
        l.ChildAlignment = f.Enum("childAlignment", TextAnchor.UpperLeft);
        l.StretchChildren = f.Bool("stretchChildren", false);
    }
}
