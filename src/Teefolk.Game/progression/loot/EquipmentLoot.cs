namespace Teefolk.Game;

/// <summary>A stack of copies of one card, which shows how near they bring its next upgrade.</summary>
public sealed class EquipmentLoot : LootItem
{
    public required UICard uiCard;
    public required Node upgradeMeter;

    public override void MoveToCallback()
    {
        base.MoveToCallback();
        upgradeMeter.Active = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        upgradeMeter.Active = false;
    }
}
