namespace Teefolk.Game;

/// <summary>The display of the scene between rounds: the billboard, the two verdicts and the ways out.</summary>
public sealed class PlayersUI : Component
{
    private const float ButtonPopSeconds = 0.3f;
    private const float CameraMoveSeconds = 1;

    private static readonly Vector3 WinnerViewOffset = new(0, 6, -6);
    private static readonly Vector3 WinnerFocus = new(0, 0, 1.2f);

    public required Node continueButton;
    public required Node leaveButton;
    public required Label billboardText;
    public required Label placeText;
    public required Node eliminatedContainer;
    public required Node wonContainer;
    public required Node camera;

    /// <summary>Switched on where the match's winner stands.</summary>
    public required Node celebration;

    protected override void OnCreate() => continueButton.LocalScale = Vector3.Zero;

    public void SetBillboard(string text) => billboardText.Text = text;

    public void ShowEliminated(int place)
    {
        placeText.Text = StringUtils.TranslateRank(place);
        eliminatedContainer.Active = true;
    }

    public void ShowWon() => wonContainer.Active = true;

    public void ShowContinueButton()
    {
        continueButton.Active = true;
        continueButton.TweenScale(Vector3.One, ButtonPopSeconds).Eased(Ease.OutBack);
    }

    public void HideLeaveButton() => leaveButton.Active = false;

    public void Celebrate(PlayerController winner)
    {
        var winnerPosition = winner.Node.Position;
        camera.TweenPosition(winnerPosition + WinnerViewOffset, CameraMoveSeconds);
        camera.TweenRotation(Quaternion.LookRotation(WinnerFocus - WinnerViewOffset), CameraMoveSeconds);
        // The billboard names the winner, and from this close the signs overhead would hide the face.
        winner.HideNameText();
        winner.HideMainPlayerArrow();
        celebration.Position = winnerPosition;
        celebration.Active = true;
        GameOverEffect.Instance?.Show(winner.playerColor);
    }

    public void Continue() => MatchScenes.ContinueToRewards();
}
