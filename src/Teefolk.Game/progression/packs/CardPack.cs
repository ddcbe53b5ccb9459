namespace Teefolk.Game;

/// <summary>The pack on the stage: it flies in, is torn open, gives up its items one by one and moves off.</summary>
public sealed class CardPack : Component
{
    private const float SkinScale = 1.5f;

    public required LootUI lootUI;
    public required Node cardMoveToInsertTranform;

    /// <summary>Where each item is held up before the camera, face on, before it goes to its place in the grid.</summary>
    public required Node cardShowcase;
    public required Node cardsContainer;
    public required FocusCameraOn collectFocusCam;
    public required LootDropper lootDropper;
    public required GridPositioning cardGridPositioning;
    public required ParticleEmitter trailParticles;
    public required SkinsReel skinsReel;
    public required PackLook look;

    private readonly List<LootItem> spawned = [];
    private readonly List<LootItem> finalLootItems = [];
    private int cardIndex;
    private int cardCollectedCount;

    public enum State { MovingIn, Idling, Opening, MovingOff }

    public State state { get; private set; }

    /// <summary>The items in opening order, once the pack is open.</summary>
    public IReadOnlyList<LootItem> lootItems => spawned;

    private Animator animator => Node.Require<Animator>();

    private int cardCount => spawned.Count;

    public void SetCardPackInfo(CardPackInfo info)
    {
        look.Show(info);
        lootDropper.SetCardPackInfo(info);
    }

    public void Open()
    {
        if (state != State.Idling) return;
        state = State.Opening;
        lootUI.HideOpenButton();
        animator.SetTrigger("Open");
        SpawnCardsInPack();
        lootUI.ShowCardCountCanvas();
        HapticManager.Instance.ContinuousHaptic(0.75f / Time.Scale, intensity: 0.35f, sharpness: 1);
    }

    public void Next()
    {
        if (cardIndex >= cardCount) return;
        CollectCard();
        lootUI.HideNextButton();
    }

    protected override void OnCreate()
    {
        animator.On(nameof(HitGround), HitGround);
        animator.On(nameof(DoneMovingIn), DoneMovingIn);
        animator.On(nameof(Opened), Opened);
    }

    private void HitGround()
    {
        EffectsManager.Instance.SpawnSmokeRing(Node.Position + Vector3.Up * 0.1f, new Vector3(4), Vector3.Up);
        SoundManager.Instance.PlayBounceSound(1);
    }

    private void DoneMovingIn()
    {
        state = State.Idling;
        lootUI.ShowOpenButton();
        trailParticles.Stop();
    }

    /// <summary>The first item comes out as the pack opens; the next button brings out the rest, one at a time.</summary>
    private void Opened()
    {
        if (cardIndex < cardCount) CollectCard();
        else MoveOff();
    }

    // The pack leaves the queue in the frame that credits its contents and its mission, so a save holds one or the other.
    private void SpawnCardsInPack()
    {
        CardPackScene.RemoveQueuedPack();
        ChallengeManager.Trigger("cardPackOpen");
        lootDropper.PresetLootItems();
        for (int i = 0; i < lootDropper.cardCount; i++)
        {
            if (lootDropper.DropFromPreset() is not { } item) continue;
            cardsContainer.Add(item.Node.At(Vector3.Forward * 0.01f));
            spawned.Add(item);

            // The skin is won only later, on the reel; until then the spin is owed.
            if (item is SkinInsertLoot) CardPackScene.OweSkinSpin();
        }
        lootUI.SetCardCount(cardCount);
    }

    private void CollectCard()
    {
        var item = spawned[cardIndex];
        if (item is SkinInsertLoot)
        {
            GetSkin(item);
        }
        else
        {
            item.ShowAndMoveTo(Slot(cardIndex), cardGridPositioning.Node, CardCollected, insert: false, cardShowcase.Position);
            finalLootItems.Add(item);
        }
        collectFocusCam.Focus();
        lootUI.SetCardCount(cardCount - ++cardIndex);
        HapticManager.Instance.HapticMedium();
    }

    private Vector3 Slot(int index) => cardGridPositioning.GetLocalPosition(index, cardCount);

    private void GetSkin(LootItem ticket)
    {
        ticket.ShowAndMoveTo(cardMoveToInsertTranform.Position, cardGridPositioning.Node, onMovedToHandler: null, insert: true);
        skinsReel.GetRandomSkin(OnGotSkin, openCurtainsInstant: false);
    }

    private void OnGotSkin(LootItem item)
    {
        var slot = Slot(cardIndex - 1);
        item.Node.SetParent(cardGridPositioning.Node);
        item.Node.TweenLocalX(slot.X, 1).Eased(Ease.InCirc);
        item.Node.TweenLocalY(slot.Y, 1).Eased(Ease.InCirc);
        item.Node.TweenLocalZ(slot.Z + 0.1f, 1).Eased(Ease.OutQuad);
        finalLootItems.Add(item);
        cardCollectedCount++;
        StartRoutine(CoBringSkinDown(item));
    }

    private IEnumerable<Wait> CoBringSkinDown(LootItem item)
    {
        yield return Wait.Seconds(0.5f);
        item.Node.TweenScale(SkinScale, 0.7f).Eased(Ease.Linear);
        collectFocusCam.duration = 1;
        collectFocusCam.Focus();
        yield return Wait.Seconds(0.5f);
        item.twirl.StartTwirling();
        ShowNextButton();
    }

    /// <summary>With nothing left to reveal, as when card draws came up empty, the pack moves off instead.</summary>
    private void ShowNextButton()
    {
        if (cardIndex < cardCount) lootUI.ShowNextButton();
        else MoveOff();
    }

    /// <summary>The next item is offered once this one has settled, so that two are never held up at once.</summary>
    private void CardCollected()
    {
        if (++cardCollectedCount == cardCount) MoveOff();
        else ShowNextButton();
    }

    private void MoveOff()
    {
        state = State.MovingOff;
        animator.SetTrigger("MoveOff");
        lootUI.HideCardCountCanvas();
        MoveLootItemsDown();
        CallLater(0.5f, AfterMoveOff);
    }

    /// <summary>Into the middle of the screen, where the pack was: the more rows, the less far.</summary>
    private void MoveLootItemsDown() =>
        LootItem.MoveAllDown(finalLootItems, 10 - cardGridPositioning.spacingY / 2 * (cardCount / 3));

    private void AfterMoveOff() => lootUI.ShowCollectButton();
}
