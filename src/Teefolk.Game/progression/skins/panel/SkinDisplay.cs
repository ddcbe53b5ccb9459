namespace Teefolk.Game;

/// <summary>Redraws itself when enabled, and whenever a skin is equipped or tried on.</summary>
public abstract class SkinDisplay : Component
{
    private SkinManager? skins;

    protected override void OnEnable()
    {
        skins = Singleton.Of<SkinManager>();
        skins?.OnEquip += OnChange;
        skins?.OnEquipPreview += OnChange;
        Redraw();
    }

    protected override void OnDisable()
    {
        skins?.OnEquip -= OnChange;
        skins?.OnEquipPreview -= OnChange;
    }

    public abstract void Redraw();

    private void OnChange(SkinInfo skinInfo) => Redraw();
}
