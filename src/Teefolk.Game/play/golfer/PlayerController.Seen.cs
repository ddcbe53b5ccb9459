namespace Teefolk.Game;

// Whether the golfer is drawn. Standing in the way of the shot in view takes it out of sight for a while, and leaving the
// match takes it for good; only here are its parts turned off and on, so that neither undoes the other.
public sealed partial class PlayerController
{
    /// <summary>How tall a golfer stands, from its feet to the top of its head.</summary>
    public const float Height = 3;

    /// <summary>How far its body and its club at rest reach out from its axis.</summary>
    public const float Reach = 1;

    private bool standsInTheWay, hasLeft, isGone;

    /// <summary>The golfer is drawn, and so is its shadow.</summary>
    public bool isSeen => !standsInTheWay && !isGone;

    /// <summary>Its name shows over its head: it is drawn, and it is not on its way out of the match.</summary>
    public bool showsName => isSeen && !hasLeft;

    /// <summary>Takes the golfer out of sight while it stands between the camera and the shot, and brings it back after.</summary>
    public void StandInTheWay(bool inTheWay)
    {
        if (inTheWay == standsInTheWay) return;

        standsInTheWay = inTheWay;
        DrawBody();
    }

    private void DrawBody()
    {
        if (isGone)
        {
            foreach (var renderer in Node.GetAllInChildren<Renderer>()) renderer.Enabled = false;
            return;
        }

        var body = humanoidAnimationControl.skin.Node;
        foreach (var part in body.GetAllInChildren<MeshRenderer>()) part.Enabled = isSeen;
        body.Get<BlobShadow>()?.Enabled = isSeen;
    }
}
