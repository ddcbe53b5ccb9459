namespace Teefolk.Game;

/// <summary>The parts of a pack's model that differ from one kind of pack to another.</summary>
/// <param name="skinnedMesh">The pouch.</param>
/// <param name="mesh">The strip that is torn off it.</param>
public sealed record PackLook(MeshRenderer skinnedMesh, MeshRenderer mesh, Image stickerIcon)
{
    /// <summary>Without a pack, the model keeps its own colours and has no sticker.</summary>
    public void Show(CardPackInfo? info)
    {
        if (info?.mat is { } material) skinnedMesh.Material = mesh.Material = material;
        (stickerIcon.Sprite, stickerIcon.Active) = (info?.sticker, info?.sticker is not null);
    }
}
