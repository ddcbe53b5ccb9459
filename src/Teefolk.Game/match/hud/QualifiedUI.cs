namespace Teefolk.Game;

/// <summary>Shows how many of the round's qualifying places are taken.</summary>
public sealed class QualifiedUI : Component
{
    public required Label qualifiedCountText;

    private (int Count, int Cutoff) shown = (-1, -1);

    public void SetQualifiedCount(int count, int cutoff)
    {
        if (shown == (count, cutoff)) return;

        shown = (count, cutoff);
        qualifiedCountText.Text = string.Create(ShownNumbers.Format, $"{count}/{cutoff}");
        if (qualifiedCountText.Get<Pulse>() is { IsRunning: true } pulse) pulse.SinglePulse();
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance?.roundManager is not { } round) return;

        // A revived player goes through on top of the round's places.
        int qualified = round.GetQualifiedCount();
        SetQualifiedCount(qualified, Math.Max(qualified, round.GetPlayersCutoff()));
    }
}
