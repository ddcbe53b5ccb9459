/*
 * Shows combo progress as a filling bar and switches its borders, text and pulse when fever begins
 * or ends. Each frame OnFrame decides from the round and player states whether the bar is visible,
 * then passes the player's points and fever to SetPoints, which remembers the last fever state.
 */
namespace Teefolk.Game;

/// <summary>The local player's combo bar, which catches fire in fever mode.</summary>
public sealed class ComboMeter : Component
{
    private const float ShotsForFullCombo = 3;

    public required Image progressBar;
    public required Node container;
    public required Pulse multiplyerText;
    public required Node onFireText;
    public required List<Image> borders;
    public required Color onFireColor;
    public required Color defaultColor;

    private Vector3 multiplyerTextStartScale;
    private bool full;

    public void Show() => container.Active = true;

    public void Hide() => container.Active = false;

    public void SetBordersColor(Color color)
    {
        foreach (var border in borders) border.Color = color;
    }

    /// <summary>
    /// Two shots fill the bar to about 0.67; three or more fill it and set it on fire. With a main
    /// player and a visible bar, OnFrame replaces this with the player's own values.
    /// </summary>
    public void SetComboCount(int count) => SetPoints(count / ShotsForFullCombo, count >= ShotsForFullCombo);

    protected override void OnStart()
    {
        Hide();
        multiplyerTextStartScale = multiplyerText.Node.LocalScale;
        SetBordersColor(defaultColor);
        onFireText.Active = false;
    }

    protected override void OnFrame()
    {
        if (PlayersManager.Instance is not { mainPlayer: { } player } players) return;

        container.Active = players.roundManager.state != RoundManager.State.PreGame
            && player.state is not (PlayerController.State.Meter or PlayerController.State.Eliminated
                or PlayerController.State.Won or PlayerController.State.Lost);
        if (container.Active) SetPoints(player.GetComboPoints(), player.IsFever());
    }

    private void SetPoints(float points, bool onFire)
    {
        progressBar.FillAmount = Maths.Clamp01(points);
        // Only a change goes further, so the pulse isn't restarted every frame.
        if (onFire == full) return;

        full = onFire;
        onFireText.Active = onFire;
        SetBordersColor(onFire ? onFireColor : defaultColor);
        if (onFire)
        {
            multiplyerText.StartPulsing();
        }
        else
        {
            multiplyerText.StopPulsing();
            // Puts back the size taken in OnStart, whatever size the pulse left the text at.
            multiplyerText.Node.LocalScale = multiplyerTextStartScale;
        }
    }
}
