namespace Teefolk.Game;

/// <summary>Shows the wind on the local ball as the camera sees it, and how much of it the equipment takes away.</summary>
public sealed class WindArrow : Component
{
    /// <summary>The wind travels in thousandths, which must not cost it a tenth.</summary>
    private const float RoundingSlack = 0.02f;

    public required Label windText;
    public required Label adjustedWindText;
    public required Node windStrikeThrough;
    public required Node arrow;

    private (float Strength, float Reduced, bool NoWind) shown = (-1, -1, false);

    /// <summary>The wind on the local player's ball, in units of strength; null before there is a ball.</summary>
    public static Vector3? LocalWind => GolfNetworkManager.Instance.player?.golfBall?.localWindForce / RoundManager.WindScale;

    protected override void OnFrame()
    {
        if (LocalWind is not { } wind) return;

        var strength = wind.Length();
        arrow.Active = strength > 0;
        if (strength > 0 && Camera.Main is { } camera)
        {
            var bearing = MathF.Atan2(wind.X, wind.Z) * Maths.RadToDeg - camera.Node.EulerAngles.Y;
            arrow.LocalEulerAngles = new(0, 0, -bearing);
        }

        var roundStrength = GameManager.Instance?.globalWindForce.Length() ?? 0;
        var noWind = BoosterManager.Instance is { usingNoWind: true };
        var reduced = !noWind && ABTestManager.TestingTournamentProgression && Tenths(strength) < Tenths(roundStrength);
        var content = reduced ? (roundStrength, strength, noWind) : (strength, -1, noWind);
        if (content == shown) return;

        shown = content;
        windText.Text = Mph(shown.Strength);
        windStrikeThrough.Active = adjustedWindText.Active = noWind || reduced;
        adjustedWindText.Text = noWind ? "0 mph" : Mph(strength);
    }

    private static int Tenths(float strength) => (int)(strength * 10 + RoundingSlack);

    private static string Mph(float strength) => ShownNumbers.Of(strength, "0.0") + "mph";
}
