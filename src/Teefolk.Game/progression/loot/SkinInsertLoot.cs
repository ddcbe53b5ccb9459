/*
 * Carries the ticket to its end point along a curve, without a twirl or a count.
 */
namespace Teefolk.Game;

/// <summary>The ticket that starts the skin reel.</summary>
public sealed class SkinInsertLoot : LootItem
{
    public override void MoveToEnd()
    {
        Node.TweenLocalY(moveToEnd.Y, 0.5f).Eased(Ease.OutCirc);
        // Opposite easings over the same time bend the path; only this tween calls Arrive.
        Node.TweenLocalZ(moveToEnd.Z, 0.5f).Eased(Ease.InCirc).OnComplete(Arrive);
        Node.TweenScale(1, 0.3f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        twirl.Enabled = false;
        countText?.Text = "";
    }
}
