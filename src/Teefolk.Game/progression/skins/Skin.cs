namespace Teefolk.Game;

/// <summary>The controls of a character, whichever model it wears: what it is doing and how it is coloured.</summary>
public sealed partial class Skin : Component
{
    public const string StateParameter = "State";
    public const int StandUpState = -1, IdleState = 0, WalkState = 1, RunState = 2, FirstCelebration = 10, FirstDefeat = 20;

    /// <summary>How many emotes of one kind the states have room for.</summary>
    public const int EmoteSlots = 10;

    private const float WalkClipSpeed = 0.55f;

    private static readonly Color Dusk = new(0.2f, 0.2f, 0.44f);

    /// <summary>The current model's; the loader keeps it up to date.</summary>
    public Animator? animator;

    public int outlineWidth = 4;

    private List<MeshRenderer> renderers => Node.GetAllInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>All the digits of a name, read as one number; 0 when it has none.</summary>
    public static int GetMatIndexFromName(string name) =>
        name.Where(char.IsAsciiDigit).Aggregate(0, (n, digit) => n * 10 + digit - '0');

    public void Idle() => Play(IdleState);

    public void Walk(float walkSpeed) => Play(WalkState, walkSpeed * WalkClipSpeed);

    public void Run(float runSpeed) => Play(RunState, runSpeed);

    public void Celebrate(int index) => Play(FirstCelebration + index % EmoteSlots);

    public void Defeat(int index) => Play(FirstDefeat + index % EmoteSlots);

    public void EnableAnimator() => animator?.Enabled = true;

    public void DisableAnimator() => animator?.Enabled = false;

    public bool IsStanding() => !IsRagdolled() && animator?.StateName() is "Idle1" or "Walk" or "Jog";

    public Node? GetBone(HumanBone bone) => animator?.Node.Find(bone.ToString());

    public Node? GetHips() => GetBone(HumanBone.Hips);

    public Node? GetHead() => GetBone(HumanBone.Head);

    public Node? GetChest() => GetHead()?.Parent?.Parent;

    /// <summary>Paints the parts whose names contain "colored", each in the material that the name's digits pick.</summary>
    public void SetColor(Color color)
    {
        foreach (var renderer in renderers.Where(r => r.Node.Name.Contains("colored", StringComparison.OrdinalIgnoreCase)))
        {
            int painted = GetMatIndexFromName(renderer.Node.Name);
            renderer.Materials =
                [.. renderer.Materials.Select((material, i) => i == painted ? material with { Color = color } : material)];
        }
    }

    public void Outline()
    {
        var outline = Node.Get<Outline>() ?? Node.Add(new Outline());
        (outline.Width, outline.Color) = (outlineWidth, new Color(0.2f, 0.2f, 0.2f));
    }

    public void SetAllMaterials(Material material) => renderers.ForEach(renderer => renderer.Materials = [material]);

    /// <summary>
    /// Darkens the character to a dusky statue. It stays solid: seen through, its limbs would show in its body.
    /// </summary>
    public void DimAllMaterials(float amount)
    {
        foreach (var renderer in renderers)
        {
            renderer.Tint *= new Color(amount, amount, amount);
            renderer.Wash = Color.Lerp(Dusk, Color.Black, amount);
        }
    }

    private void Play(int state, float speed = 1)
    {
        animator?.SetInt(StateParameter, state);
        animator?.Speed = speed;
    }
}
