/*
 * Counts up from the trophy total stored in the road to the player's present one.
 * Menu_ShowAnimation starts CoShow, which picks the map being worked toward, draws the starting
 * state with SetMap and SetFill, then runs CoFill and, if the map's requirement is met, Celebrate.
 * The stored total is updated only at the end, so a run stopped midway starts again from the old
 * count. The amounts given to SetFill count from the start of the current step, not from zero
 * trophies.
 */
namespace Teefolk.Game;

/// <summary>The menu's trophy-road widget: fills toward the next map with the trophies won since it was last seen.</summary>
public sealed class MapProgressionUI : Component
{
    public float delayBeforeFill = 0.5f;
    public float fillDuration = 1;
    public float punchScaleOnUnlock = 1.08f;
    public float punchOvershootOnUnlock = 1.1f;
    public float punchDurationOnUnlock = 0.5f;
    public required ModeColours colours;
    public required Image imgBackground;
    public required Slider fillProgress;
    public required Label lblProgress;

    /// <summary>The map's picture in colour, filled over <see cref="imgPreviewGray"/> as the trophies grow.</summary>
    public required Image imgPreview;
    public required Image imgPreviewGray;
    public required Label lblTitle;
    public required Label lblGameMode;
    public required Node goNewIndicator;
    public required Node goComingSoon;

    public void Menu_ShowAnimation()
    {
        // Ends a run still in progress, so that two do not drive the bar at once.
        StopRoutines();
        if (RandomMapSelector.Instance.providerTrophy is { } road) StartRoutine(CoShow(road));
    }

    public void SetMap(Map? map, bool isNew)
    {
        lblTitle.Text = map?.displayName ?? "";
        lblGameMode.Text = map?.gameModeDisplay ?? "";
        imgBackground.Color = colours[map?.gameMode ?? Map.GameMode.Race];
        imgPreview.Texture = imgPreviewGray.Texture = map?.icon;
        imgPreview.Visible = imgPreviewGray.Visible = map is not null;
        goNewIndicator.Active = map is not null && isNew;
        goComingSoon.Active = map is null;
    }

    /// <summary>With nothing required the bar is full and the label only counts.</summary>
    public void SetFill(float progress, int required)
    {
        // Testing required first avoids dividing by zero; 5 of 20 fills a quarter, and 25 of 20 is
        // held at full.
        fillProgress.Fraction = imgPreview.FillAmount = required < 1 ? 1 : Maths.Clamp01(progress / required);
        lblProgress.Text = required < 1
            ? ShownNumbers.Of(progress, "#,0")
            : string.Create(ShownNumbers.Format, $"{progress:#,0}/{required:#,0}");
    }

    protected override void OnCreate() => Node.Active = ABTestManager.TestingMapProgression;

    protected override void OnStart() => Menu_ShowAnimation();

    private IEnumerable<Wait> CoShow(TrophyMapProvider road)
    {
        var (from, to) = (road.lastAnimatedTrophies, PlayerProfile.Instance.trophies);
        var (previous, next) = (road.CountUnlockedMaps(from), road.CountUnlockedMaps(to));
        Log.Info($"[MapProg] Unlock count {previous} ({from} trophies) => {next} ({to} trophies)");

        // Lost trophies are not animated: the widget just shows where the player now stands.
        int step = Math.Min(previous, next);
        var map = step < road.mapOrder.Count ? road.GetMap(step) : null;
        // With costs 0, 10 and 20, going from 15 to 35 trophies picks the third map: required is
        // 20, stepStart is 30 - 20 = 10, and the count runs from 5 to 25. Past the last map,
        // GetTotalCost clamps to it and required is 0, so stepStart is the cost of the whole road.
        int required = map is null ? 0 : road.GetAdditionalCost(map), stepStart = road.GetTotalCost(step) - required;
        if (map is not null)
            Log.Info(to >= from ? "[MapProg] Animating progress on current map." : "[MapProg] Somehow lost trophies?");
        SetMap(map, isNew: false);
        // The lower total is the old count after a gain and the present one after a loss.
        SetFill(Math.Min(from, to) - stepStart, required);
        if (to > from)
        {
            yield return Wait.RealSeconds(delayBeforeFill);
            yield return Wait.For(CoFill(from - stepStart, to - stepStart, required));
            if (map is not null && to - stepStart >= required) Celebrate();
        }

        road.lastAnimatedTrophies = to;
    }

    private IEnumerable<Wait> CoFill(int start, int progress, int required)
    {
        Tween Count(float first, float last, float seconds) =>
            Tween.To(this, first, last, seconds, value => SetFill(value, required));

        if (progress <= required)
        {
            yield return Count(start, progress, fillDuration).Finished;
            yield break;
        }

        // A count that passes the requirement runs in two legs, here 5 to 20 and then 20 to 25.
        // With nothing required, this leg is skipped.
        if (required > 0) yield return Count(start, required, fillDuration).Eased(Ease.Linear).Finished;
        // Not waited for, so Celebrate can start while the label counts on; the bar is already
        // full.
        Count(Math.Max(start, required), progress, fillDuration / 2).Eased(Ease.Linear);
    }

    private void Celebrate()
    {
        goNewIndicator.Active = true;
        // The shares 0.3, 0.4 and 0.3 make up the whole duration: at 0.5 seconds, 0.15 to swell,
        // 0.2 to hold and 0.15 to shrink.
        var swell = imgBackground.TweenScale(new Vector3(punchScaleOnUnlock), 0.3f * punchDurationOnUnlock);
        Tween.Sequence(this)
            .Then(swell.Eased(Ease.OutElastic, punchOvershootOnUnlock))
            .Pause(0.4f * punchDurationOnUnlock)
            .Then(imgBackground.TweenScale(Vector3.One, 0.3f * punchDurationOnUnlock).Eased(Ease.OutCubic));
    }
}
