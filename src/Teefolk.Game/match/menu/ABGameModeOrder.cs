namespace Teefolk.Game;

/// <summary>Orders the pages of the menu's game modes, so that the cohort's default mode comes first.</summary>
public sealed class ABGameModeOrder : Component
{
    public required IReadOnlyList<RectNode> pagesCasualDefault, pagesWagerDefault;

    protected override void OnCreate()
    {
        foreach (var (index, page) in (ABTestManager.TestingWagerAsDefaultMode ? pagesWagerDefault : pagesCasualDefault).Index())
            page.SiblingIndex = index;
    }
}
