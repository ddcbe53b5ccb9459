/*
 * Selection is stored in selectedIndex and applied by UpdateSelected, which calls Select or
 * Unselect on every tab, changed or not, so their callbacks run each time.
 */
namespace Teefolk.Game;

/// <summary>Tabs of equal width across its node, with an indicator that slides to the selected one.</summary>
public sealed class Tabs : Component
{
    private const float SlideSeconds = 0.2f;

    /// <summary>The indicator.</summary>
    public required Node selected;
    public required IReadOnlyList<Tab> tabs;
    public int selectedIndex;

    protected override void OnStart() => UpdateSelected();

    public void SelectIndex(int index)
    {
        selectedIndex = index;
        UpdateSelected();
        HapticManager.Instance.HapticLight();
    }

    public void InstantlySelect(int index)
    {
        selectedIndex = index;
        UpdateSelected();
        // Finishes the slide just started; the tabs' own tweens still play.
        selected.KillTweens(complete: true);
    }

    public void UpdateSelected()
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            if (i == selectedIndex) tabs[i].Select();
            else tabs[i].Unselect();
        }
        // Offset from the centre: three tabs across 300 give -100, 0 and 100.
        float x = this.Rect.Width / tabs.Count * (selectedIndex - (tabs.Count - 1) / 2f);
        selected.KillTweens();
        selected.TweenLocalX(x, SlideSeconds).Eased(Ease.Linear);
    }
}
