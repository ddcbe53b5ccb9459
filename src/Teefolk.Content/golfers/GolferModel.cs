/*
 * Turns a costume's colours and drawing hooks into a tree of bone nodes with a mesh on the bones
 * that have one. Figure lays out the bones, attaches the meshes and solves a stance; Build starts
 * from Figure and adds the ragdoll, the grip and the animator. Nodes are new at each call, while
 * the meshes and materials belong to the model and are shared by all its figures.
 */
using static Teefolk.Game.HumanBone;

namespace Teefolk.Content;

/// <summary>A costume made into a jointed figure. Its meshes are made once, when it is first seen.</summary>
internal sealed class GolferModel(Costume costume)
{
    private const int LimbSides = 8;

    /// <summary>
    /// Looked up later by (int)bone, so the values of HumanBone must run from 0 without gaps.
    /// </summary>
    private readonly Lazy<Mesh?[]> meshes = new(() => [.. Enum.GetValues<HumanBone>().Select(bone => MeshOf(bone, costume))]);
    private readonly Material[] materials = MaterialsOf(costume);

    /// <summary>The whole model, animated and ready to go limp.</summary>
    public Node Build()
    {
        var model = Figure(new Stance(), out var bones);
        foreach (var bone in Enum.GetValues<HumanBone>()) Ragdoll.Fit(bone, bones);
        // Whatever is put in the hand hangs from this node and takes on its scale.
        var grip = new Node("Grip").At(0, GolferRig.ClubButt, 0).Scaled(GolferRig.ClubScale);
        bones[(int)RightHand].Add(grip);
        return model.With(GolferAnimation.Animator(), new SkinReferences { head = bones[(int)Head], rightHand = grip });
    }

    /// <summary>Just the bones and their meshes, holding still.</summary>
    public Node Figure(in Stance stance, out Node[] bones)
    {
        var model = new Node("Model");
        // All the nodes exist before any is linked, so a bone may be attached to a parent that
        // comes later in the enum.
        bones = Array.ConvertAll(GolferRig.BoneNames, name => new Node(name));
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var (parent, offset) = GolferRig.Layout(bone);
            (parent is null ? model : bones[(int)parent]).Add(bones[(int)bone].At(offset));
            if (meshes.Value[(int)bone] is not { } mesh) continue;
            // The name tells whether the mesh has a submesh at index PlayerColored, and which
            // index that is.
            string name = mesh.SubMeshes.Length > Features.PlayerColored ? $"Colored{Features.PlayerColored}" : "Mesh";
            bones[(int)bone].Add(new Node(name) { new MeshRenderer(mesh, materials) });
        }

        // Read only after every offset is set, since the solver starts from the resting pose and
        // its result is written back over the same nodes.
        var pose = Array.ConvertAll(bones, LocalPose.Of);
        GolferRig.Solve(stance, pose);
        for (int i = 0; i < bones.Length; i++) pose[i].ApplyTo(bones[i]);
        return model;
    }

    private static Material[] MaterialsOf(Costume costume)
    {
        // In the world's blue shade a face would turn grey.
        var plain = (costume.Shiny ? Material.Glossy : Material.Plain) with { OwnLight = 0.4f };
        return [plain, plain with { Color = Color.Hex(costume.Signature) }];
    }

    private static Mesh? MeshOf(HumanBone bone, Costume costume)
    {
        var mesh = new MeshBuilder();
        // Widens x and z but not height, and only for the shared hips and torso. Shapes from a
        // costume's own hooks are not widened.
        var girth = new Vector3(costume.Girth, 1, costume.Girth);

        void Limb(float length, float from, float to) => mesh.Capsule(Vector3.Zero, Vector3.Down * length, from, to, LimbSides);

        void InTop(Action<MeshBuilder> draw)
        {
            if (costume.Top is { } top) draw(mesh.Paint(top));
            else mesh.InPlayerColor(draw);
        }

        switch (bone)
        {
            case Hips:
                mesh.Paint(costume.Trousers).Ellipsoid(new(0, 0.02f, 0), new Vector3(0.41f, 0.27f, 0.34f) * girth);
                costume.Hips?.Invoke(mesh);
                break;
            case Torso:
                Vector2[] torso =
                    [new(0, -0.08f), new(0.42f, -0.04f), new(0.44f, 0.22f), new(0.41f, 0.5f), new(0.3f, 0.68f), new(0, 0.76f)];
                // Depth is cut to 0.82 of the width. At a girth of 1.42 the widest ring, 0.44,
                // becomes about 0.62 to the side and 0.51 to the front.
                InTop(m => m.At(Vector3.Zero, Vector3.Zero, m => m.Lathe(torso, 14), new Vector3(1, 1, 0.82f) * girth));
                costume.Torso?.Invoke(mesh);
                break;
            case Head:
                mesh.Paint(costume.Skin).At(new(0, 0.52f, 0.03f), Vector3.Zero, costume.Head);
                break;
            case LeftUpperArm or RightUpperArm:
                InTop(_ => Limb(GolferRig.UpperArm - 0.04f, 0.16f, 0.135f));
                break;
            case LeftLowerArm or RightLowerArm:
                mesh.Paint(costume.Forearms ?? costume.Skin);
                Limb(GolferRig.LowerArm - 0.1f, 0.115f, 0.1f);
                // The forearm stops 0.1 short of the wrist, within the hand's radius of 0.15, so
                // the hand covers its end.
                mesh.Paint(costume.Gloves ?? costume.Skin).Sphere(Vector3.Down * GolferRig.LowerArm, 0.15f, LimbSides);
                break;
            case LeftUpperLeg or RightUpperLeg:
                mesh.Paint(costume.Trousers);
                Limb(GolferRig.UpperLeg, 0.19f, 0.16f);
                break;
            case LeftLowerLeg or RightLowerLeg:
                mesh.Paint(costume.Shins ?? costume.Trousers);
                Limb(GolferRig.LowerLeg - 0.03f, 0.14f, 0.12f);
                break;
            case LeftFoot or RightFoot:
                mesh.Paint(costume.Shoes).Dome(new(0, -0.13f, 0.09f), new(0.19f, 0.22f, 0.3f), 10);
                break;
            default:
                // Bones without a case, such as the hands, stay bare joints: Figure skips the
                // renderer for them.
                return null;
        }
        return mesh.Build();
    }
}
