namespace Teefolk.Game;

/// <summary>Dresses a pack model outside the pack scene as the pack that a match would now earn.</summary>
public sealed class SetCardPackVisuals : Component
{
    public required PackLook look;

    protected override void OnCreate() => look.Show(Tournament.current?.cardPack);
}
