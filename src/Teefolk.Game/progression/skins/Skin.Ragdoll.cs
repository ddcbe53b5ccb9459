/*
 * Moves the character between animation and physics. Ragdoll frees the bodies of the bones and
 * stops the animator, StandUp undoes that, and SetBobble frees only part of the character. The
 * ragdolled flag follows Ragdoll and StandUp alone, so IsRagdolled does not report a bobble. The
 * bodies are looked up anew on each call, which also reaches a model loaded since.
 */
namespace Teefolk.Game;

public sealed partial class Skin
{
    private const float StandUpSeconds = 0.5f;
    private const float BobbleDrag = 5;

    private bool ragdolled;

    private List<Body> bones => Node.GetAllInChildren<Body>(includeInactive: true);

    public bool IsRagdolled() => ragdolled;

    public void Ragdoll()
    {
        SetKinematic(false);
        DisableAnimator();
        ragdolled = true;
    }

    public void StandUp()
    {
        Play(StandUpState);
        if (!ragdolled) return;
        ragdolled = false;
        // The bodies must stop moving before the blend starts from the present pose, and the blend
        // is set up before the animator takes over.
        SetKinematic(true);
        animator?.BlendFromPresentPose(StandUpSeconds);
        EnableAnimator();
    }

    /// <summary>Stands the character firmly on its legs and lets the rest of it wobble.</summary>
    public void SetBobble()
    {
        // Comes before the loop that makes the hips and legs kinematic again; the other way round,
        // nothing would stay firm.
        SetKinematic(false);
        HumanBone[] firm =
            [HumanBone.Hips, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg];
        foreach (var bone in firm) GetBone(bone)?.Get<Body>()?.IsKinematic = true;
        DisableAnimator();
        SetDrag(BobbleDrag);
        DisableParticleTrigger();
        DisablePlayerBones();
        ResetVelocities();
    }

    public void SetKinematic(bool kinematic) => bones.ForEach(bone => bone.IsKinematic = kinematic);

    public void SetDrag(float drag) => bones.ForEach(bone => bone.Drag = drag);

    public void SetVelocities(Vector3 velocity) => bones.ForEach(bone => bone.Velocity = velocity);

    public void ResetVelocities() => bones.ForEach(bone => bone.Velocity = bone.AngularVelocity = Vector3.Zero);

    /// <summary>
    /// Each body gets the whole impulse: 3 on 10 bodies adds up to 30.
    /// </summary>
    public void AddForce(Vector3 force) => bones.ForEach(bone => bone.AddForce(force, ForceMode.Impulse));

    public void DisableParticleTrigger() => Node.GetInChildren<ParticleTrigger>()?.Node.Active = false;

    public void DisablePlayerBones() => All<PlayerBones>().ForEach(bone => bone.Enabled = false);

    public void DisableBoneColliders() => All<Collider>().ForEach(collider => collider.Enabled = false);

    public void RemoveBones()
    {
        // Joints and PlayerBones rely on a Body, so the bodies go last.
        Component[] parts = [.. All<PlayerBones>(), .. All<Joint>(), .. All<Collider>(), .. All<Body>()];
        foreach (var part in parts) part.Remove();
    }

    private List<T> All<T>() where T : Component => Node.GetAllInChildren<T>(includeInactive: true);
}
