/*
 * Shows one map and toggles it in the debug environment's shared list. That list is the only
 * record of the selection: each draw reads the map's place from it, so taking one map off
 * renumbers those after it once their cells are redrawn.
 */
namespace Tovari.DebugKit.UI;

/// <summary>One map in the debug picker. A click lists it for the next rounds, or takes it off the list.</summary>
public sealed class DebugMapCell : Component
{
    private const int MostListed = 3;

    public required Color colorSelected;
    public required Color colorUnselected;
    public required Image imgBorder;
    public required Image imgPreview;
    public required Button btnSelect;
    public required Label lblTitle;
    public required Label lblFile;
    public required Label lblType;
    public required Node goSelection;
    public required Label lblSelectionIndex;
    public Map? map;

    public int selectionIndex => map is null ? -1 : listed.IndexOf(map);
    public bool selected => selectionIndex >= 0;

    private static List<Map> listed => DebugEnvironment.current.mapsToSelect;

    public void Click()
    {
        // Remove both tests and acts: a listed map comes off, and only an unlisted one goes on to
        // be added, if there is room.
        if (map is not null && !listed.Remove(map) && listed.Count < MostListed) listed.Add(map);
        Draw();
    }

    public void Draw()
    {
        if (map is null) return;
        (lblTitle.Text, lblFile.Text) =
            string.IsNullOrWhiteSpace(map.displayName) ? (map.saveId, "") : (map.displayName, map.saveId);
        lblType.Text = $"{map.gameMode}";
        imgPreview.Texture = map.icon;
        goSelection.Active = selected;
        lblSelectionIndex.Text = selected ? $"{selectionIndex + 1}" : "";
        imgBorder.Color = selected ? colorSelected : colorUnselected;
        // With the list full, selected cells stay clickable so that a place can be freed.
        btnSelect.Interactable = selected || listed.Count < MostListed;
    }
}
