namespace Teefolk.Game;

/// <summary>One icon for each shot that is left. It starts hidden.</summary>
public sealed class ShotsUI : Component
{
    public required List<Node> shots;

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public void SetShotsLeft(int shotsLeft)
    {
        for (var i = 0; i < shots.Count; i++) shots[i].Active = i < shotsLeft;
    }

    protected override void OnStart() => Hide();
}
