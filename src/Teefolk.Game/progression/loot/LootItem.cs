namespace Teefolk.Game;

/// <summary>Something revealed from a pack or a chest: it leaps out face down, turns over and settles in its place.</summary>
public abstract class LootItem : Component
{
    private const float LeapSeconds = 0.6f;
    private const float LeapHeight = 12;
    private const float InsertLeapHeight = 8;
    private const float LeapDepth = 7;

    public Label? countText;
    public ParticleEmitter? trailParticles;
    public required Twirl twirl;

    private OnMovedTo? onMovedToHandler;
    private bool insert;

    public delegate void OnMovedTo();

    public int count { get; private set; }

    protected Vector3 moveToEnd { get; private set; }

    /// <summary>Where icons that fly off this item start.</summary>
    protected Vector3 screenPosition => (Camera.Main?.WorldToScreen(Node.Position) ?? Vector3.Zero) with { Z = 0 };

    public virtual void SetCount(int count)
    {
        this.count = count;
        countText?.Text = "X" + ShownNumbers.Whole(count);
    }

    public void SetMoveToEnd(Vector3 moveToEnd) => this.moveToEnd = moveToEnd;

    public void ShowCount() => countText?.Active = true;

    public void HideCount() => countText?.Active = false;

    /// <summary>The item starts under a holder that is turned to face away, which is why it leaps toward minus x.</summary>
    /// <param name="moveToEnd">Its place under <paramref name="parent"/>; for an insert, a point in the world.</param>
    /// <param name="showcase">
    /// Where in the world it leaps to, to be seen whole before it goes to its place; without one it leaps above its place.
    /// </param>
    public void ShowAndMoveTo(Vector3 moveToEnd, Node parent, OnMovedTo? onMovedToHandler, bool insert, Vector3? showcase = null)
    {
        (this.moveToEnd, this.onMovedToHandler, this.insert) = (moveToEnd, onMovedToHandler, insert);
        trailParticles?.Play();

        if (showcase is { } shown && !insert)
        {
            Node.TweenPosition(shown, LeapSeconds).Eased(Ease.OutBack).OnComplete(() => TurnOver(parent));
        }
        else
        {
            Vector2 peak = insert ? new(0, InsertLeapHeight) : new(-moveToEnd.X, moveToEnd.Y + LeapHeight);
            Node.TweenLocalX(peak.X, LeapSeconds).Eased(Ease.OutBack);
            Node.TweenLocalY(peak.Y, LeapSeconds).Eased(Ease.OutBack).OnComplete(() => TurnOver(parent));
            Node.TweenZ(Node.Position.Z + LeapDepth, 1.3f).After(0.1f);
        }

        Tween.Sequence(Node)
            .Then(Node.TweenScale(new Vector3(0.7f, 1.4f, 1), LeapSeconds / 2))
            .Then(Node.TweenScale(new Vector3(1.1f, 1.1f, 1), LeapSeconds / 2).Eased(Ease.OutBack));
    }

    public virtual void MoveToCallback()
    {
        OnRevealed();
        Node.TweenScale(1.2f, 0.3f).Eased(Ease.InExpo);
        if (insert) CallLater(0.5f, Insert);
        else CallLater(0.3f, MoveToEnd);
    }

    public virtual void MoveToEnd()
    {
        Node.TweenLocalPosition(moveToEnd, 0.5f).Eased(Ease.InExpo).OnComplete(Arrive);
        Node.TweenScale(1, 0.3f).Eased(Ease.Linear);
        twirl.StartTwirling();
    }

    /// <summary>Lies flat and slides into the reel's slot.</summary>
    public void Insert()
    {
        Node.TweenRotation(new Vector3(90, 0, 0), 0.4f);
        Node.TweenY(moveToEnd.Y, 1).Eased(Ease.OutCirc);
        Node.TweenZ(moveToEnd.Z, 1).Eased(Ease.InCirc).OnComplete(Arrive);
        Node.TweenScale(1, 0.3f);
    }

    public void DelayedMoveDown(float delay, float moveDownAmount) => CallLater(delay, () => MoveDown(moveDownAmount));

    public void MoveDown(float moveDownAmount) => Node.TweenY(Node.Position.Y - moveDownAmount, 0.5f).Eased(Ease.InExpo);

    /// <summary>Lowers items one after another, the last revealed first.</summary>
    public static void MoveAllDown(IReadOnlyList<LootItem> items, float amount)
    {
        const float Stagger = 0.05f;
        for (int i = 0; i < items.Count; i++) items[^(i + 1)].DelayedMoveDown(i * Stagger, amount);
    }

    protected override void OnCreate()
    {
        trailParticles?.Stop();
        HideCount();
    }

    protected virtual void OnRevealed() { }

    protected void Arrive()
    {
        trailParticles?.Stop();
        onMovedToHandler?.Invoke();
    }

    private void TurnOver(Node parent)
    {
        Node.SetParent(parent);
        Node.TweenRotation(Quaternion.Identity, 0.5f).Eased(Ease.OutBack).OnComplete(MoveToCallback);
        CallLater(0.15f, HapticManager.Instance.HapticLight);
        SoundManager.Instance.PlayCollectSound();
        ShowCount();
    }
}
