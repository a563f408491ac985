/*
 * Compiles and links a vertex and a fragment shader from embedded resources that share a name, and
 * sets their uniforms by name. The defines go in front of both sources, so one pair of files
 * yields several variants. Uniform calls act on the program in use, so call Use before any Set.
 */
using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>A pair of the embedded shaders, with some names defined. Setting a value that it lacks does nothing.</summary>
sealed class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, params IEnumerable<string> defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The version line has to precede the rest of the source. Defines LIT and GLOSSY add one
        // line each; with none, only the version remains.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header, $"{name}.vert");
        Attach(ShaderType.FragmentShader, header, $"{name}.frag");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The {name} shaders do not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, float value) => gl.Uniform1(Find(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Find(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Find(name), value.X, value.Y, value.Z);

    public void Set(string name, Color value) => gl.Uniform4(Find(name), value.R, value.G, value.B, value.A);

    /// <summary>
    /// Untransposed, the matrix's rows become the shader's columns, which turns .NET's row-vector
    /// convention into GLSL's column-vector one.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Find(name), 1, false, &value.M11);

    /// <summary>
    /// A missing name is cached as -1, a location that OpenGL ignores when a value is set.
    /// </summary>
    int Find(string name) =>
        locations.TryGetValue(name, out var found) ? found : locations[name] = gl.GetUniformLocation(handle, name);

    void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + source.ReadToEnd());
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion, and lives as long as the program holds
        // it.
        gl.DeleteShader(shader);
    }
}
