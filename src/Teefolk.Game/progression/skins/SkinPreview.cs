namespace Teefolk.Game;

/// <summary>Keeps a character dressed in the equipped skin.</summary>
public sealed class SkinPreview : Component
{
    public required SkinLoader skinLoader;

    protected override void OnStart() => skinLoader.LoadSkin(SkinManager.Instance.GetCurrentSkin());

    protected override void OnEnable()
    {
        SkinManager.Instance.OnEquip += skinLoader.LoadSkin;

        // A skin may have been equipped while this was hidden.
        var equipped = SkinManager.Instance.GetCurrentSkin();
        if (skinLoader.currentSkinInfo is { } worn && worn != equipped) skinLoader.LoadSkin(equipped);
    }

    protected override void OnDisable() => SkinManager.Instance.OnEquip -= skinLoader.LoadSkin;
}
