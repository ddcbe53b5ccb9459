/*
 * Shows one golfer's skin, name and trophy count through plain setters. Cycling calls
 * ShowMadeUpPlayer on a repeating timer, which feeds random values to the same setters, so stop
 * the cycling before setting a real player or the next tick overwrites it.
 */
namespace Teefolk.Game;

/// <summary>A golfer on show with a name and trophies. It can flicker through made-up players while a rival is sought.</summary>
public sealed class PlayerDisplay : Component
{
    private const float CycleSeconds = 0.15f;

    public required Label nickNameText;
    public required Label trophyCountText;
    public required Node playerInfoCanvas;
    public required Skin skin;
    public bool unparentInfoCanvas;
    public bool cyclesOnStart;

    public Skin GetSkin() => skin;

    public void SetSkin(int skinIndex)
    {
        Log.Info($"set skin {skinIndex}");
        skin.Node.Require<SkinLoader>().LoadSkin(SkinManager.Instance.GetSkin(skinIndex));
    }

    public void SetNickName(string nickName) => nickNameText.Text = nickName;

    public void SetTrophyCount(int count) => trophyCountText.Text = ShownNumbers.Whole(count);

    public void StartCyclingPlayers()
    {
        // A second start would otherwise add another repeating call beside the first.
        StopCyclingPlayers();
        CallRepeatedly(0, CycleSeconds, ShowMadeUpPlayer);
    }

    public void StopCyclingPlayers() => CancelCalls(nameof(ShowMadeUpPlayer));

    protected override void OnStart()
    {
        // Once detached, the info canvas no longer follows this golfer's node.
        if (unparentInfoCanvas) playerInfoCanvas.SetParent(null);
        if (cyclesOnStart) StartCyclingPlayers();
    }

    private void ShowMadeUpPlayer()
    {
        SetSkin(SkinManager.Instance.GetRandomSkinIndex(false));
        SetNickName(NameGenerator.GetRandomName());
        SetTrophyCount(Rng.Range(2, 200));
    }
}
