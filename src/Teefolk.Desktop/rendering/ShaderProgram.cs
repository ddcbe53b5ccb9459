/*
 * Compiles two shader sources into one GL program and sets its uniforms by name. Load puts a
 * common header before the embedded sources, and the constructor attaches both shaders, links them
 * and throws with GL's log on failure. The setters write to whichever program is current, so Use
 * must come before Set. Every setter finds its location through Uniform, which asks GL once per
 * name.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>A linked vertex and fragment shader, with its uniform locations remembered by name.</summary>
public sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>Builds the embedded <c>name.vert</c> and <c>name.frag</c> with the given preprocessor symbols defined.</summary>
    public static ShaderProgram Load(GL gl, string name, params string[] symbols)
    {
        // GLSL wants the version line before all else, so the embedded sources must not carry
        // their own. One symbol X gives the version line, then "#define X", then the source.
        string header = "#version 330 core\n" + string.Concat(symbols.Select(symbol => $"#define {symbol}\n"));
        return new ShaderProgram(gl, header + Read($"{name}.vert"), header + Read($"{name}.frag"));
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>The location of a uniform; -1, which GL ignores, when this variant has no use for it.</summary>
    public int Uniform(string name)
    {
        // A location of -1 is stored too, so an absent uniform is also looked up only once.
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    public void Set(string name, int value) => gl.Uniform1(Uniform(name), value);

    public void Set(string name, float value) => gl.Uniform1(Uniform(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Uniform(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Uniform(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Uniform(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => gl.Uniform4(Uniform(name), value.R, value.G, value.B, value.A);

    /// <summary>
    /// Matrix4x4 lies in memory row by row and GL reads columns. Without transposing, each row
    /// becomes a column, which turns the row-vector convention of System.Numerics into GLSL's
    /// matrix * vector.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Uniform(name), 1, false, (float*)&value);

    public unsafe void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(Uniform(name), (uint)values.Length, false, (float*)first);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static string Read(string file)
    {
        // Resources are found by bare file name, such as "sky.vert", without a namespace prefix.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // GL only marks an attached shader for deletion; it lives until the program is deleted.
        gl.DeleteShader(shader);
    }
}
