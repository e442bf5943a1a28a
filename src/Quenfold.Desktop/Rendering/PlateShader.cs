/*
 * Compiles and links one variant of the plate program; each step name becomes a #define that
 * switches on a part of the fragment source. The constructor leaves the program in use with its
 * samplers tied to the two texture units. After that, callers only need Use before they draw.
 */
using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>The program that paints plates, built with only the steps that a batch needs.</summary>
sealed class PlateShader
{
    public const int AtlasUnit = 0, PictureUnit = 1;

    /// <summary>
    /// The third part of the position goes out as w, so OpenGL does the perspective divide. Depth
    /// is fixed at 0, which leaves the order of drawing to decide what lies on top.
    /// </summary>
    const string VertexSource = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec4 aColor;
        layout(location = 2) in vec4 aPlace;
        layout(location = 3) in vec4 aBox;
        layout(location = 4) in vec4 aEdge;
        layout(location = 5) in vec2 aInPicture;
        out vec4 color;
        out vec4 place;
        flat out vec4 box;
        flat out vec4 edge;
        out vec2 inPicture;

        void main()
        {
            gl_Position = vec4(aPosition.xy, 0.0, aPosition.z);
            color = aColor;
            place = aPlace;
            box = aBox;
            edge = aEdge;
            inPicture = aInPicture;
        }
        """;

    /// <summary>
    /// Lengths are in units of the fade's width, as QuadCorners divides by it. On a straight edge
    /// inside is 0.5, so cover is 0.5; half a unit further in it reaches 1. The second clamp
    /// hollows out whatever lies deeper than the rim in edge.z, and a huge rim leaves the plate
    /// filled. The result is premultiplied, to suit the renderer's blending.
    /// </summary>
    const string FragmentSource = """
        uniform sampler2D atlas;
        uniform sampler2D picture;
        in vec4 color;
        in vec4 place;
        flat in vec4 box;
        flat in vec4 edge;
        in vec2 inPicture;
        out vec4 pixel;

        void main()
        {
            float radius = place.x < 0.0 ? box.z : box.w;
            vec2 corner = abs(place.xy) - box.xy + radius;
            float inside = radius + 0.5 - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
            float cover = clamp(inside, 0.0, 1.0) - clamp(inside - edge.z, 0.0, 1.0);
        #ifdef STENCIL
            cover *= clamp(texture(atlas, place.zw).r * edge.x + edge.y, 0.0, 1.0);
        #endif
            pixel = color * mix(cover, cover * cover * (3.0 - 2.0 * cover), edge.w);
        #ifdef PICTURE
            pixel *= texture(picture, inPicture);
        #endif
        }
        """;

    readonly GL gl;
    readonly uint program;

    public PlateShader(GL gl, params string[] steps)
    {
        this.gl = gl;
        // GLSL wants the version before all else, so the defines follow it and the sources carry
        // none.
        var header = "#version 330 core\n" + string.Concat(steps.Select(step => $"#define {step}\n"));
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, header + VertexSource);
        Attach(ShaderType.FragmentShader, header + FragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new DesktopException($"The graphics driver refused a shader: {gl.GetProgramInfoLog(program)}");

        // Uniform1 writes to the program in use, so this must come first. A sampler that a variant
        // leaves out has location -1, which OpenGL ignores.
        Use();
        gl.Uniform1(gl.GetUniformLocation(program, "atlas"), AtlasUnit);
        gl.Uniform1(gl.GetUniformLocation(program, "picture"), PictureUnit);
    }

    public void Use() => gl.UseProgram(program);

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DesktopException($"The graphics driver refused a shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // Only marks it for deletion: OpenGL keeps an attached shader as long as the program needs
        // it.
        gl.DeleteShader(shader);
    }
}
