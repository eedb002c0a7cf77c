/*
 * Builds one OpenGL program from two embedded sources and sets its uniforms by name. The
 * constructor puts the same header before both sources, compiles and attaches them, then links,
 * throwing with the driver's log if a step fails. Call Use before a setter, since OpenGL writes
 * uniforms to whichever program is in use.
 */
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>A pair of embedded shaders, compiled with some switches defined.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly uint handle = Gl.CreateProgram();
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertex, string fragment, params IEnumerable<string> switches)
    {
        // GLSL wants the version line ahead of all other code, so the switches follow it, each as
        // its own #define line.
        var header = "#version 330 core\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        Attach(ShaderType.VertexShader, vertex + ".vert", header);
        Attach(ShaderType.FragmentShader, fragment + ".frag", header);
        Gl.LinkProgram(handle);
        if (Gl.GetProgram(handle, GLEnum.LinkStatus) == 0)
        {
            throw new WindowException($"The graphics driver refused the {fragment} shader: {Gl.GetProgramInfoLog(handle)}");
        }
    }

    public void Use() => Gl.UseProgram(handle);

    public void SetUnit(string name, int unit) => Gl.Uniform1(Locate(name), unit);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sent untransposed: the rows of .NET's matrix become GLSL's columns, which suits matrix *
    /// vector in the shader.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>
    /// Asks the driver once per name. A name that the linked program does not use gives -1, which
    /// is kept too, and OpenGL ignores values set there.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string file, string header)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = Gl.CreateShader(type);
        Gl.ShaderSource(shader, header + source.ReadToEnd());
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, GLEnum.CompileStatus) == 0)
        {
            throw new WindowException($"The graphics driver refused {file}: {Gl.GetShaderInfoLog(shader)}");
        }

        Gl.AttachShader(handle, shader);
        // Only flags the shader for deletion; it lives on while attached to the program.
        Gl.DeleteShader(shader);
    }
}
