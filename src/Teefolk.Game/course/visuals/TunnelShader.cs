/*
 * Fades the tunnel by writing _Transparency into shader values that OnCreate hands to the
 * renderer's material. Show, Hide and ShowHide all go through Fade, which runs CoFade over several
 * frames.
 */
namespace Teefolk.Game;

/// <summary>Fades a tunnel of streaming colours in and out. Its node is inactive until it is shown.</summary>
public sealed class TunnelShader : Component
{
    private const float FadeSeconds = 0.33f;
    private const float ShowHideSeconds = 1.5f;

    public Color color1, color2;

    private readonly ShaderValues values = new();

    public void Show() => Show(color1, color2);

    public void Show(Color color1, Color color2, float alpha = 1)
    {
        // The node is activated before Fade, which starts no routine unless the node is live.
        Node.Active = true;
        (values.Colors["_Tint"], values.Colors["_Tint1"]) = (color1, color2);
        Fade(0, alpha);
    }

    public void Hide() => Fade(1, 0);

    public void ShowHide()
    {
        Show();
        CallLater(ShowHideSeconds, Hide);
    }

    protected override void OnCreate()
    {
        var renderer = Node.Require<MeshRenderer>();
        renderer.Material = renderer.Material with { Values = values };
    }

    private void Fade(float from, float to)
    {
        // Without this, an earlier Hide could still finish and deactivate a tunnel that has just
        // been shown again.
        StopRoutines(nameof(Fade));
        if (Node.IsLive) StartRoutine(CoFade(from, to), nameof(Fade));
    }

    private IEnumerable<Wait> CoFade(float from, float to)
    {
        for (float start = Time.Now; Time.Now - start <= FadeSeconds;)
        {
            values.Numbers["_Transparency"] = Maths.Lerp(from, to, (Time.Now - start) / FadeSeconds);
            yield return Wait.Frame;
        }
        // The loop ends without having written the exact end value, so it is set here.
        values.Numbers["_Transparency"] = to;
        if (to == 0) Node.Active = false;
    }
}
