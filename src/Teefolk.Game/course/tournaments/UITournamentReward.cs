namespace Teefolk.Game;

/// <summary>One reward slot on a tournament's bar.</summary>
public sealed class UITournamentReward : Component
{
    /// <summary>Holds the picture and the label.</summary>
    public required Node goPreview;

    public required Image imgPreview;
    public required Label lblText;
    public required Node imgRedeemed;

    public bool showPreview { get => goPreview.Active; set => goPreview.Active = value; }
}
