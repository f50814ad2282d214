using DressUp.Engine;
using QF;

/// <summary>
/// The open editor's avatar and the one way its worn parts and colours change. A pick is recorded in the history, the
/// avatar is drawn again and the cells and the tools are told; undo, redo, the random dress, the colour swatches and
/// the opening of a work or a draft go through here too, so the part map, the drawing and the marks cannot disagree.
/// The part map stays in <see cref="DressData.DressBodyDataDic"/>, changed in place, so whoever holds it stays current.
/// </summary>
public sealed class WornParts(DressData dress, BodyItem body)
{
    public BodyItem Body => body;

    private Dictionary<BigEquipType, int> Map => dress.DressBodyDataDic;

    /// <summary>
    /// Wears <paramref name="id"/> in <paramref name="category"/> (<see cref="DressCategories.None"/> takes the part
    /// off), remembering what was worn so it can be undone; the new part starts unmoved and unscaled.
    /// </summary>
    public void Wear(BigEquipType category, int id)
    {
        PickHistory.RecordPick(category, Map.GetValueOrDefault(category, DressCategories.None));
        Map[category] = id;
        if (id != DressCategories.None)
        {
            // The more recent face choice wins: a whole face over the features, or the features over it.
            if (category is BigEquipType.Eyes or BigEquipType.Eyebrows or BigEquipType.Nose or BigEquipType.Mouth) body.isBrowShow = false;
            else if (category == BigEquipType.Brow) body.isBrowShow = true;
        }
        // One line a pick, so a session's log (and the end-to-end tests) can tell what the player wore and in what order.
        Log.Info($"wearing item {id} of category {category}");
        body.CleanBodyPos(category);
        Redraw();
    }

    /// <summary>Puts back what the category wore before its last pick; false when there is nothing to undo.</summary>
    public bool Undo(BigEquipType category) => Step(category, PickHistory.TakeUndo);

    /// <summary>Puts back what undo took away in the category; false when there is nothing to redo.</summary>
    public bool Redo(BigEquipType category) => Step(category, PickHistory.TakeRedo);

    /// <summary>
    /// Lets <paramref name="fill"/> change the part map at once. What it changed can no longer be redone, but it is
    /// not an undoable pick; placements stay and no event goes out, so the drag area keeps the part it was bound to.
    /// </summary>
    public void DressAtRandom(Action<Dictionary<BigEquipType, int>> fill)
    {
        var before = new Dictionary<BigEquipType, int>(Map);
        fill(Map);
        foreach (var category in DressCategories.All)
            if (Map.GetValueOrDefault(category, DressCategories.None) != before.GetValueOrDefault(category, DressCategories.None))
                PickHistory.ForgetRedo(category);
        body.UpdateBodyData(Map);
        dress.UpdateDressItemSelect((int)dress.currentOpenGroup);
    }

    /// <summary>Colours the skin (<see cref="BigEquipType.Body"/>) or the hair (<see cref="BigEquipType.Bangs"/>).</summary>
    public void SetColour(BigEquipType palette, Color32 colour)
    {
        switch (palette)
        {
            case BigEquipType.Body:
                dress.BodyColor = colour;
                body.UpdateBodyColor(colour.ToColor());
                break;
            case BigEquipType.Bangs:
                dress.HairColor = colour;
                body.UpdateHairColor(colour.ToColor());
                break;
            default:
                return;
        }
        dress.UpdateColorItemSelect((int)palette);
    }

    /// <summary>Draws the part map and the colours as they are, for a new avatar.</summary>
    public void DrawAll()
    {
        Redraw();
        body.UpdateBodyColor(dress.BodyColor.ToColor());
        body.UpdateHairColor(dress.HairColor.ToColor());
    }

    /// <summary>
    /// Takes over a saved work or a draft: its parts (a category it lacks wears nothing), colours, placements and
    /// bubble text. The part map is copied, so editing never changes the record it came from.
    /// </summary>
    public void Load(AvatarDressData work)
    {
        var parts = work.BodyDataDic ?? new Dictionary<BigEquipType, int>();
        foreach (var category in DressCategories.All) Map[category] = parts.GetValueOrDefault(category, DressCategories.None);
        body.DressUpAll(work);
        dress.HairColor = work.ReadHairColor();
        dress.BodyColor = work.ReadBodyColor();
        // The swatches were marked against the opening colours; they should show the work's own.
        dress.UpdateColorItemSelect((int)BigEquipType.Body);
        dress.UpdateColorItemSelect((int)BigEquipType.Bangs);
    }

    private bool Step(BigEquipType category, Func<BigEquipType, int, int?> take)
    {
        if (take(category, Map.GetValueOrDefault(category, DressCategories.None)) is not { } id) return false;
        Map[category] = id;
        // Drawn like a pick, so the touch area follows whether the category now wears a part.
        Redraw();
        dress.UpdateDressItemSelect((int)category);
        return true;
    }

    /// <summary>Draws the part map and tells the tools that the worn parts changed.</summary>
    private void Redraw()
    {
        body.UpdateBodyData(Map);
        EventCenter.Broadcast(EventType.UpdateDressMovePanel);
    }
}
