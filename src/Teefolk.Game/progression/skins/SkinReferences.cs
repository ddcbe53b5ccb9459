namespace Teefolk.Game;

/// <summary>The attachment points of a skin model.</summary>
public sealed class SkinReferences : Component
{
    public required Node head;

    /// <summary>Where the club is held: its grip end goes at the origin, with the shaft along -y.</summary>
    public required Node rightHand;
}
