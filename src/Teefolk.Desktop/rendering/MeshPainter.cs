/*
 * Turns mesh draws into GL calls, choosing a shader program for each. Begin stores the camera's
 * view and forgets which programs know it, so it must precede that camera's draws. Draw selects
 * the program for the style and material, compiles it on first need, and sends it the view once
 * per Begin. Uniforms stay in a program from one draw to the next, so whatever may differ between
 * draws that share it has to be set again.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Draws meshes, each with the smallest shader that its material needs.</summary>
internal sealed class MeshPainter(Gpu gpu) : IDisposable
{
    /// <summary>The shaders' clock wraps, because a float that has counted for hours is too coarse to move smoothly.</summary>
    private const float ClockPeriod = 1000;

    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<Variant, ShaderProgram> programs = [];
    /// <summary>
    /// Programs that already hold the view of the current Begin.
    /// </summary>
    private readonly HashSet<ShaderProgram> toldOfView = [];
    private CameraView view;
    private float canvasUnit;

    public void Begin(in CameraView cameraView, DrawList list)
    {
        (view, canvasUnit) = (cameraView, list.CanvasUnit);
        toldOfView.Clear();
    }

    public void Draw(in MeshDraw draw)
    {
        var program = Select(draw);
        var model = draw.Renderer.Node.WorldMatrix;
        // A model with no inverse, such as one scaled to 0 along an axis, is not drawn.
        if (!Matrix4x4.Invert(model, out var inverse)) return;
        program.Set("model", model);
        // The inverse transpose keeps normals square to their surface under uneven scale: with x
        // doubled, the normal (1, 1, 0) becomes (0.5, 1, 0).
        program.Set("normalModel", Matrix4x4.Transpose(inverse));
        program.Set("tint", draw.Color);
        if (draw.Style == MeshStyle.Surface)
        {
            program.Set("wash", draw.Renderer.Wash);
            SetMaterial(program, draw.Material, draw.Renderer.TextureOffset);
        }
        else
        {
            program.Set("swell", draw.Style == MeshStyle.Hull ? draw.Amount * canvasUnit : 0);
            program.Set("advance", draw.Style == MeshStyle.Silhouette ? draw.Amount : 0);
        }

        // Each of the three reverses the winding, so two cancel out: a mirrored mesh drawn into a
        // texture keeps clockwise fronts. A hull is reversed so that culling leaves its far side,
        // which shows only around the mesh.
        bool insideOut = model.GetDeterminant() < 0 ^ view.IsFlipped ^ draw.Style == MeshStyle.Hull;
        gl.FrontFace(insideOut ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.Switch(EnableCap.CullFace, !draw.Material.TwoSided);
        // A silhouette passes only where something nearer has already been drawn, so whatever
        // hides it must come first.
        gl.DepthFunc(draw.Style == MeshStyle.Silhouette ? DepthFunction.Greater : DepthFunction.Lequal);
        gpu.Draw(draw.Renderer.Mesh, draw.Run);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Dispose();
    }

    private ShaderProgram Select(in MeshDraw draw)
    {
        var material = draw.Material;
        // Styles other than Surface leave the material out of the key, and so share one outline
        // program.
        var variant = draw.Style == MeshStyle.Surface
            ? new Variant(false, material.Pattern, material.Texture is not null, material.Gloss > 0, draw.IsBlended, material.CutAway)
            : new Variant { Outline = true };
        if (!programs.TryGetValue(variant, out var program)) programs[variant] = program = variant.Compile(gl);
        program.Use();
        if (toldOfView.Add(program)) SetView(program);
        return program;
    }

    private void SetView(ShaderProgram program)
    {
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye);
        program.Set("toSun", view.Air.ToSun.Normalized);
        program.Set("sunlight", view.Air.Sunlight);
        program.Set("shade", view.Air.Shade);
        program.Set("fogColor", view.Air.Horizon);
        // A clock at 3600.5 is sent as 600.5.
        program.Set("time", Time.Now % ClockPeriod);
    }

    private void SetMaterial(ShaderProgram program, Material material, Vector2 offset)
    {
        program.Set("unlit", material.Unlit || material.Glows ? 1f : material.OwnLight);
        program.Set("cover", material.Glows ? 0f : 1f);
        program.Set("fogLine", material.ClearOfFog ? Vector2.Zero : view.FogLine);
        // These conditions match the ones in Select, so gloss and texture go only to programs
        // compiled for them.
        if (material.Gloss > 0) program.Set("gloss", material.Gloss);
        if (material.Texture is not null) gpu.Bind(material.Texture, distant: true);
        if (material.Texture is not null || material.Pattern != Pattern.None)
        {
            // One vector carries both turn and scale: a pattern size of 4 makes it a quarter as
            // long.
            var turn = Maths.Direction(material.PatternAngle) / material.PatternSize;
            program.Set("uvTransform", new Vector4(material.TextureScale, offset.X, offset.Y));
            program.Set("patternTransform", new Vector4(turn, offset.X, offset.Y));
            program.Set("strength", material.PatternStrength);
        }

        // A program is shared by materials, and would otherwise bend this one's blades round another's markers.
        if (material.Pattern == Pattern.Blades) program.Set("_DisplacementCount", 0);
        if (material.Values is not { } values) return;
        // The material's own values go last, so they replace anything set above under the same
        // name.
        foreach (var (name, value) in values.Integers) program.Set(name, value);
        foreach (var (name, value) in values.Numbers) program.Set(name, value);
        foreach (var (name, value) in values.Colors) program.Set(name, value);
        foreach (var (name, value) in values.Matrices) program.Set(name, value);
    }

    private readonly record struct Variant(bool Outline, Pattern Pattern, bool Textured, bool Glossy, bool Blended, bool CutAway)
    {
        public ShaderProgram Compile(GL gl)
        {
            if (Outline) return ShaderProgram.Load(gl, "outline");
            // The pattern's name is itself a symbol, so renaming a member of Pattern changes what
            // the shader is given. A textured, glossy material without a pattern gives NONE,
            // TEXTURED and GLOSSY.
            List<string> symbols = [Pattern.ToString().ToUpperInvariant()];
            if (Pattern is not (Pattern.None or Pattern.Blades or Pattern.Tunnel)) symbols.Add("PATTERNED");
            if (Textured) symbols.Add("TEXTURED");
            if (Glossy) symbols.Add("GLOSSY");
            if (Blended) symbols.Add("BLENDED");
            if (CutAway) symbols.Add("CUTAWAY");
            return ShaderProgram.Load(gl, "surface", [.. symbols]);
        }
    }
}
