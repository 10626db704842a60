/*
 * Builds a GPU program from embedded GLSL and sets its uniforms. The constructor compiles the same
 * text twice, told apart by the VERTEX and FRAGMENT macros, links it, then looks up each uniform
 * once. The Set methods write to whichever program is in use, so this one must be made current
 * before they are called.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>One shader file compiled with one set of features.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly int[] locations;

    public ShaderProgram(GL gl, ShaderKind kind, ShaderFeatures features)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        // Macros come first so that the conditions in both the common and the specific source can
        // see them.
        string source = Macros(features) + ReadSource("Common") + ReadSource(kind.ToString());
        Attach(ShaderType.VertexShader, "#define VERTEX\n" + source);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n" + source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {kind} ({features}) does not link: {gl.GetProgramInfoLog(Handle)}");

        // Set indexes this by enum value, which works while Uniform counts up from 0 without gaps.
        // A uniform the shader lacks gets -1, which OpenGL ignores when it is set.
        locations = [.. Enum.GetValues<Uniform>().Select(uniform => Locate(uniform))];
        // Uniform1 acts on the current program. Samplers keep their unit number, so once is
        // enough.
        gl.UseProgram(Handle);
        foreach (TextureSlot slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate(slot), (int)slot);
    }

    public uint Handle { get; }

    public void Set(Uniform uniform, Vector4 value) => gl.Uniform4(locations[(int)uniform], value.X, value.Y, value.Z, value.W);

    public void Set(Uniform uniform, Color value) => gl.Uniform4(locations[(int)uniform], value.R, value.G, value.B, value.A);

    public void Set(Uniform uniform, Matrix4x4 value) => gl.UniformMatrix4(locations[(int)uniform], 1, false, (float*)&value);

    /// <summary>
    /// None is 0 and fails the test, so it never becomes a macro.
    /// </summary>
    private static string Macros(ShaderFeatures features) => string.Concat(Enum.GetValues<ShaderFeatures>()
        .Where(feature => (features & feature) != 0)
        .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n"));

    private static string ReadSource(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private int Locate(Enum member)
    {
        string name = member.ToString();
        return gl.GetUniformLocation(Handle, char.ToLowerInvariant(name[0]) + name[1..]);
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        // The version has to precede all other directives, so it is added here, ahead of the
        // macros.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(Handle, shader);
        // An attached shader is only marked here, and lives on as long as the program needs it.
        gl.DeleteShader(shader);
    }
}
