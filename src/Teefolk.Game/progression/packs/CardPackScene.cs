namespace Teefolk.Game;

/// <summary>Each visit runs the skin spin that is owed, or else opens the next pack of the queue.</summary>
public sealed partial class CardPackScene : Component
{
    public required CardPack cardPack;
    public required SkinsReel skinsReel;

    /// <summary>The ticket for a spin that did not come out of a pack.</summary>
    public required LootItem skinInsert;

    public required Node cardMoveToInsertTranform, skinMoveToEndTranform;

    /// <summary>Takes the camera from the pack to the reel when there is no pack to open.</summary>
    public Vector3 spinCameraShift = Vector3.Up * 7;

    public required LootUI lootUI;
    public required FocusCameraOn skinFocusCam;
    public required CardPackInfo basicCardPackInfo;

    protected override void OnStart()
    {
        if (unlockSkinInstant && SkinManager.Instance.AllSkinsUnlocked()) PayForSpins();
        else if (unlockSkinInstant) SpinForSkin();
        else PresentPack();
    }

    /// <summary>
    /// A spin owed from before the last skin that can drop was won could only repeat a skin, so it pays what the shop asks
    /// for a spin, as a season pass tier does when it is redeemed then.
    /// </summary>
    private void PayForSpins()
    {
        int spins = owedSkinSpins, gems = spins * ShopSkinButton.Price;
        Log.Info($"Paid {gems} gems for {spins} skin spin(s) owed after every skin was won.");
        PlayerProfile.Instance.AddGems(gems, false);
        SettleSkinSpin(spins);
        PurchaseCollectEffects.CollectGems(gems);
        if (packCount > 0)
        {
            PresentPack();
            return;
        }
        cardPack.Node.Destroy();
        skinInsert.Node.Destroy();
        CallLater(1, lootUI.ShowCollectButton);
    }

    private void PresentPack()
    {
        cardPack.SetCardPackInfo(PeekQueuedPack() ?? basicCardPackInfo);
        skinInsert.Node.Destroy();
    }

    private void SpinForSkin()
    {
        Camera.Main?.Node.Position += spinCameraShift;
        cardPack.Node.Destroy();
        skinInsert.SetMoveToEnd(cardMoveToInsertTranform.Position);
        skinInsert.Insert();
        skinsReel.GetRandomSkin(OnGotSkin, openCurtainsInstant: true);
    }

    private void OnGotSkin(LootItem item)
    {
        item.Node.SetParent(null);
        item.Node.TweenPosition(skinMoveToEndTranform.Position, 1).Eased(Ease.InExpo).OnComplete(item.twirl.StartTwirling);
        skinFocusCam.Focus();
        CallLater(0.3f, lootUI.ShowCollectButton);
    }
}
