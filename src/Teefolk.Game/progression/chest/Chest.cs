/*
 * Runs on animation events: OnStart registers three handlers with the animator, and each opening
 * then waits for the clip to report back. State goes from Dropping to Idling, to Opening and back
 * for each item, then to MovingOff once openCount reaches zero. Open is the one step the player
 * starts; it takes an item from lootDropper and sends it to its grid place.
 */
namespace Teefolk.Game;

/// <summary>The chest scene: the chest drops, gives one item each time it is opened, and moves off.</summary>
public sealed class Chest : Component
{
    public const string SceneName = "ChestScene";

    private const int Columns = 3;
    private const float ColumnSpacing = 3;
    private const float RowSpacing = 3.2f;

    public required LootUI lootUI;
    public required int startingOpenCount;

    /// <summary>Holds an item, face down, while it leaps out.</summary>
    public required Node cardMoveToFirstTranform;

    /// <summary>The centre of the grid of items.</summary>
    public required Node cardMoveToEndTranform;

    public required LootDropper lootDropper;

    private readonly List<LootItem> revealed = [];
    private int openCount;

    public enum State { Dropping, Idling, Opening, MovingOff }

    public State state { get; private set; }

    public IReadOnlyList<LootItem> lootItems => revealed;

    private Animator animator => Node.Require<Animator>();

    public void Open()
    {
        // Refuses a press while the chest drops, opens or leaves, so one opening can't yield two
        // items.
        if (state != State.Idling) return;
        state = State.Opening;
        lootUI.HideOpenButton();
        animator.SetTrigger("Open");
        EffectsManager.Instance.SpawnStreamers(Vector3.Up, Vector3.One, Vector3.Up);
        SoundManager.Instance.PlayHitSound();
        AddItem();
        // Counted down after AddItem, which works out the item's index from openCount; the other
        // way round, the first item would take place 1 instead of 0.
        lootUI.SetCardCount(--openCount);
    }

    /// <summary>A place in rows of three; a short last row is centred.</summary>
    public Vector3 GetCardMoveToEndPosition(int count, int totalCount)
    {
        var (row, column) = Math.DivRem(count, Columns);
        var (fullRows, leftOver) = Math.DivRem(totalCount, Columns);
        // With 5 items, index 3 is row 1, column 0. That row is the short one with 2 left over, so
        // x is 0 - 1 + 0.5 = -0.5, and index 4 gets 0.5.
        float x = column - 1 + (row == fullRows ? (Columns - leftOver) / 2f : 0);
        return cardMoveToEndTranform.Position + new Vector3(ColumnSpacing * x, -RowSpacing * (fullRows / 2f + row - 1), 0);
    }

    protected override void OnStart()
    {
        // The event names come from the method names, so renaming a handler also changes the event
        // it answers to.
        animator.On(nameof(HitGround), HitGround);
        animator.On(nameof(DoneDropping), DoneDropping);
        animator.On(nameof(DoneOpening), DoneOpening);
        lootUI.SetCardCount(openCount = startingOpenCount);
        lootUI.ShowCardCountCanvas();
    }

    private void HitGround()
    {
        EffectsManager.Instance.SpawnSmokeRing(Node.Position + Vector3.Up * 0.1f, new Vector3(4), Vector3.Up);
        SoundManager.Instance.PlayBounceSound(1);
    }

    private void DoneDropping()
    {
        state = State.Idling;
        lootUI.ShowOpenButton();
    }

    private void DoneOpening()
    {
        state = State.Idling;
        if (openCount > 0) lootUI.ShowOpenButton();
        else MoveOff();
    }

    private void AddItem()
    {
        // With nothing to drop, the opening is still used up and its grid place stays empty.
        if (lootDropper.Drop() is not { } item) return;
        cardMoveToFirstTranform.Add(item.Node.Scaled(0));
        item.Node.Position = Vector3.Up;
        var place = GetCardMoveToEndPosition(startingOpenCount - openCount, startingOpenCount);
        item.ShowAndMoveTo(place, Scenes.Active.Root, onMovedToHandler: null, insert: false);
        revealed.Add(item);
    }

    private void MoveOff()
    {
        state = State.MovingOff;
        animator.SetTrigger("MoveOff");
        lootUI.ShowCollectButton();
        lootUI.HideCardCountCanvas();
        MoveChestItemsDown();
    }

    private void MoveChestItemsDown() => LootItem.MoveAllDown(revealed, 7);
}
