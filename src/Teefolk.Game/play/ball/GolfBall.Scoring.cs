/*
 * Turns the spot where a shot ends into points, and points into a meter that can start a fever.
 * Trigger callbacks keep the list of entered rings; ScoreShot takes the points of the pin or the
 * top ring, adds them to the player and feeds the meter. DrainCombo lowers the meter frame by
 * frame and, on the owner, ends the fever when it reaches zero. The multiplier hangs on
 * feverModeOnWhenShot, not feverModeOn, so the shot that starts a fever still counts once.
 */
namespace Teefolk.Game;

// Points for where a shot stops. They fill a combo meter, and a full meter starts a fever in which shots count double.
public sealed partial class GolfBall
{
    private const float PointsPerMeter = 150;
    private const int MostPointsWithoutBonus = 10;
    private const float ComboBonus = 0.25f;
    private const float ComboDrainSeconds = 35;
    private const int BigScore = 100;
    private const float TextRise = 2.3f;
    private const float TextSeconds = 1.5f;

    public Color holeInOneColor = Color.Yellow;
    public float feverTime = 10;

    /// <summary>The rings that the ball lies in, in the order in which it entered them.</summary>
    private readonly List<GreenArea> currentGreenAreas = [];

    private Pin? holeInOnePin;
    private Color pointsColor = Color.White;
    private int points;
    private int combo;
    private float comboPoints;
    private bool feverModeOnWhenShot;
    private bool canEndFever = true;

    /// <summary>Rings that no longer score.</summary>
    public List<GreenArea> usedGreenAreas { get; } = [];

    public bool IsFever() => feverModeOn;

    public float GetComboPoints() => comboPoints;

    public int GetCombo() => combo;

    /// <summary>What the last scored shot was worth.</summary>
    public int GetPoints() => points;

    public void SetPoints(int points) => this.points = points;

    public void ClearUsedGreenAreas() => usedGreenAreas.Clear();

    /// <summary>Of rings with the same priority, the one entered first.</summary>
    public GreenArea? GetHighestPriorityGreenArea() =>
        currentGreenAreas.Where(ring => !ring.IsDestroyed).MaxBy(ring => ring.priority);

    public void ResetCombo()
    {
        if (!HasStateAuthority) return;

        (combo, comboPoints) = (0, 0);
        feverModeOn = feverModeOnWhenShot = false;
        canEndFever = true;
        UpdateParticles();
    }

    private void EnterRing(GreenArea? ring)
    {
        if (ring is null) return;

        // Read before the ring is added, or the new ring could be compared with itself. The strict
        // test below leaves the highlight with the earlier of equals, as MaxBy does.
        var best = GetHighestPriorityGreenArea();
        if (isMain && (best is null || best.priority < ring.priority))
        {
            best?.UnHighlight();
            ring.Highlight();
        }

        currentGreenAreas.Add(ring);
    }

    private void LeaveRing(GreenArea? ring)
    {
        currentGreenAreas.RemoveAll(entered => entered.IsDestroyed);
        if (ring is null || !currentGreenAreas.Remove(ring) || !isMain) return;

        // The ring left need not be the highlighted one; highlighting the best of the rest covers
        // both cases.
        ring.UnHighlight();
        GetHighestPriorityGreenArea()?.Highlight();
    }

    /// <summary>
    /// The hole outranks rings. Only the top ring is looked at: once used it gives 0, even if an
    /// unused ring of lower priority also holds the ball.
    /// </summary>
    private void AssignPoints()
    {
        points = 0;
        if (inHole)
        {
            if (holeInOnePin is { } pin) (points, pointsColor) = (pin.holeInHolePoints, holeInOneColor);
        }
        else if (GetHighestPriorityGreenArea() is { } ring && !usedGreenAreas.Contains(ring))
        {
            (points, pointsColor) = (ring.points, ring.color);
        }
    }

    private void ScoreShot()
    {
        AssignPoints();
        var multiplier = feverModeOnWhenShot ? 2 : 1;
        player!.points += points * multiplier;
        // A ring worth 60 adds 60 / 150 + 0.25 = 0.65, while one worth 10 adds only 0.07. From 0.5
        // the meter thus reaches 1.15 and a fever starts.
        if (!feverModeOnWhenShot) comboPoints += points / PointsPerMeter + (points > MostPointsWithoutBonus ? ComboBonus : 0);
        // Must be tested here, since DrainCombo clamps the meter to 1; exactly 1 is not enough.
        if (comboPoints > 1) feverModeOn = true;

        if (isMain) ShowScore(multiplier);
        display?.SetScore(player.points);
        var scores = PlayersManager.Instance?.GetRemainingPlayers().Select(remaining => remaining.plyCont?.points ?? 0) ?? [];
        Log.Info("[Scores] " + string.Join(", ", scores.OrderDescending()));
    }

    private void ShowScore(int multiplier)
    {
        var toCamera = ((Camera.Main?.Node.Position ?? Node.Position) - Node.Position).Normalized;
        var above = GetPosition() + Vector3.Up * (points >= BigScore ? 2.3f : 1.3f) + toCamera * 0.5f;
        Raise($"+{points}", above, scale: 0.5f, pointsColor, Color.Black);

        var paler = Colors.Instance.GetColorAdjustedSaturation(pointsColor, 0.5f);
        Raise($"X{multiplier}", above + toCamera * 0.1f + Vector3.Down, scale: 0.3f, paler, new Color(0.3f, 0.3f, 0.3f));
        if (points > 0) sounds.PlayCollectSound();

        static void Raise(string text, Vector3 from, float scale, Color color, Color outline) => effects.SpawnFloatingText(
            from, new Vector3(scale), text, color, outline, from + Vector3.Up * TextRise, TextSeconds, front: true);
    }

    private void DrainCombo()
    {
        // A full meter lasts feverTime seconds in a fever and ComboDrainSeconds otherwise, so 0.5
        // is gone after 17.5 seconds without one.
        comboPoints = Maths.Clamp01(comboPoints - Time.Delta / (feverModeOn ? feverTime : ComboDrainSeconds));

        // Only the owner's meter ever fills, so only the owner can tell when it has run out.
        if (HasStateAuthority && comboPoints == 0 && canEndFever) feverModeOn = false;
    }

    private void UpdateParticles() => feverTrail.Active = feverModeOn;

    /// <summary>
    /// Bound as the OnChanged handler of the replicated feverModeOn, so the trail follows the flag.
    /// </summary>
    private void OnFeverModeChange()
    {
        UpdateParticles();
        if (feverModeOn && isMain) ChallengeManager.Trigger("streak");
    }
}
