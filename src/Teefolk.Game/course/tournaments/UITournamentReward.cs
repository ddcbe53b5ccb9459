namespace Teefolk.Game;

/// <summary>One reward slot on a tournament's bar.</summary>
public sealed class UITournamentReward : Component
{
    public required Image imgPreview;
    public required Label lblText;
    public required Node imgRedeemed;

    public bool showPreview
    {
        get => imgPreview.Active || lblText.Active;
        set => imgPreview.Active = lblText.Active = value;
    }
}
