/*
 * Offers two ways to change a look. LoadSkin builds a whole new model, hands over the animation
 * and held things, destroys the old model and repoints skinChild and the skin's animator.
 * LoadSkinMeshRenderers keeps the skeleton and animator and swaps only meshes, leaving
 * currentSkinInfo as it was.
 */
namespace Teefolk.Game;

/// <summary>Changes the model that a character wears, keeping its pose, its animation and whatever it holds.</summary>
public sealed class SkinLoader : Component
{
    public required Skin skin;
    public required Node skinChild;

    public SkinInfo? currentSkinInfo { get; private set; }

    public static void CopyTransform(Node transformFrom, Node transformTo)
    {
        transformTo.LocalRotation = transformFrom.LocalRotation;
        if (transformFrom.Get<Body>() is { } body) transformTo.Get<Body>()?.IsKinematic = body.IsKinematic;
    }

    public void LoadSkin(SkinInfo skinInfo)
    {
        currentSkinInfo = skinInfo;
        var model = skinInfo.prefab.Build().OnLayer(skinChild.Layer);
        (model.LocalPosition, model.LocalRotation) = (skinChild.LocalPosition, skinChild.LocalRotation);

        var animator = model.Require<Animator>();
        animator.TakeOverFrom(skinChild.Require<Animator>());
        model.Add(new HitAnimationEvent());
        Node.Add(model);
        // Held things must move before the old model is destroyed, or they would go with it.
        model.Require<SkinReferences>().rightHand.Add(skinChild.Require<SkinReferences>().rightHand.Children);

        skinChild.DestroyNow();
        (skinChild, skin.animator) = (model, animator);
    }

    /// <summary>Takes only the skin's meshes, and hangs them on the skeleton that is already there.</summary>
    public void LoadSkinMeshRenderers(SkinInfo skinInfo)
    {
        var hand = skinChild.Require<SkinReferences>().rightHand;
        // Meshes within the right hand belong to what is held, so they stay.
        foreach (var old in skinChild.GetAllInChildren<MeshRenderer>().Where(renderer => !renderer.Node.IsWithin(hand)))
        {
            Log.Info($"destroy smr {old}");
            old.Node.DestroyNow();
        }
        foreach (var renderer in skinInfo.prefab.Build().GetAllInChildren<MeshRenderer>())
        {
            Log.Info($"smr {renderer}");
            // The parent's name picks the bone: a mesh under Head goes to this skeleton's Head,
            // and one without a match is not attached.
            skinChild.Find(renderer.Node.Parent!.Name)?.Add(renderer.Node);
        }
    }

    protected override void OnStart()
    {
        // LoadSkin adds this to each model it builds, so the check prevents a second one if it ran
        // before the start.
        if (skinChild.Get<HitAnimationEvent>() is null) skinChild.Add(new HitAnimationEvent());
    }
}
