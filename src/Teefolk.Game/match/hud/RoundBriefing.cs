namespace Teefolk.Game;

/// <summary>Names the round's course and says how many go on, whenever it is shown.</summary>
public sealed class RoundBriefing : Component
{
    public required Label mapNameText;
    public required Label qualifyText;

    protected override void OnEnable()
    {
        mapNameText.Text = RandomMapSelector.Instance.currentMapPrefab?.displayName ?? "";
        if (GameManager.Instance?.roundManager is { } round) qualifyText.Text = GameUI.QualifyText(round.GetPlayersCutoff());
    }
}
