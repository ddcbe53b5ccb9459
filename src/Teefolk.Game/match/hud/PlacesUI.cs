/*
 * Each frame it ranks the remaining golfers, finds the one the camera follows, lets ChoosePlaces
 * pick the places for the lower two rows, and redraws what changed. The cutoff comes from
 * GameUI.SetPlaceQualifyCount and decides both the choice of places and the followed row's colour.
 */
namespace Teefolk.Game;

/// <summary>The three-row standings of the target mode: the leader, the followed player, and the place to beat.</summary>
public sealed class PlacesUI : Component
{
    private const int UsualBottomPlace = 3;

    public required Image topPlaceContainer, middlePlaceContainer, bottomPlaceContainer;
    public required Label topPlaceText, middlePlaceText, bottomPlaceText;
    public required Color neutralColor, qualifiedColor, eliminatedColor;

    private readonly List<PlayerController> ranking = [];
    /// <summary>
    /// What each row last displayed, so that text is rebuilt only on a change. Places start at 1,
    /// so the initial zeros match no real row.
    /// </summary>
    private readonly (int Place, int Points, bool IsYou)[] shown = new (int, int, bool)[3];
    private int cutoffPlace = 1;

    /// <summary>The places on the middle and the bottom row; the top row always shows the leader.</summary>
    public static (int Middle, int Bottom) ChoosePlaces(int followedPlace, int cutoff)
    {
        var bottom = Math.Max(cutoff, UsualBottomPlace);
        // Followed place 6 with a cutoff of 4 gives rows 4 and 6; place 5 with a cutoff of 1 gives
        // 2 and 5.
        if (followedPlace > bottom) return (cutoff == 1 ? 2 : bottom, followedPlace);
        // With a cutoff of 4, place 3 gives 3 and 4, while places 1 and 4 both give 2 and 4.
        return (followedPlace > 1 && followedPlace < bottom ? followedPlace : 2, bottom);
    }

    public void SetCutoffPlace(int place) => cutoffPlace = place;

    protected override void OnFrame() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (PlayersManager.Instance is not { } players || GolfCameraController.Instance?.player is not { } followed) return;

        players.remainingGolfers.RankInto(ranking);
        var place = ranking.IndexOf(followed) + 1;
        if (ranking.Count < 2 || place == 0) return;

        var (middle, bottom) = ChoosePlaces(place, cutoffPlace);
        DrawRow(0, topPlaceContainer, topPlaceText, 1, place);
        DrawRow(1, middlePlaceContainer, middlePlaceText, middle, place);
        DrawRow(2, bottomPlaceContainer, bottomPlaceText, bottom, place);
    }

    private void DrawRow(int row, Image container, Label text, int place, int followedPlace)
    {
        // With two golfers, place 3 does not exist: its row is hidden before the ranking is
        // indexed.
        container.Active = place <= ranking.Count;
        if (!container.Active) return;

        var golfer = ranking[place - 1];
        container.Color = place != followedPlace ? neutralColor : place <= cutoffPlace ? qualifiedColor : eliminatedColor;
        var content = (place, golfer.points, IsYou: place == followedPlace && golfer.isMain);
        if (shown[row] == content) return;

        shown[row] = content;
        var suffix = content.IsYou ? $" ({Localization.GetTranslation("Generic.You").ToUpperInvariant()})" : "";
        text.Text = $"{StringUtils.TranslateRank(place).ToUpperInvariant()} - {ShownNumbers.Whole(golfer.points)}{suffix}";
    }
}
