/*
 * Allocates one texture of fixed size and format, then overwrites rectangles of it from bytes.
 * OpenGL's calls act on whatever is bound to the active unit, so the constructor, Write and the
 * public Bind all go through the private Bind first, and Set relies on that.
 */
using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>A smoothly sampled texture that always sits on the same unit.</summary>
sealed unsafe class Texture : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    readonly int unit;
    readonly PixelFormat format;

    public Texture(GL gl, int unit, int width, int height, PixelFormat format)
    {
        (this.gl, this.unit, this.format) = (gl, unit, format);
        handle = gl.GenTexture();
        Bind(repeats: false);
        var stored = format == PixelFormat.Red ? InternalFormat.R8 : InternalFormat.Rgba8;
        // The null pointer reserves storage with undefined contents, so texels mean nothing until
        // Write covers them.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, null);
        // The default minifying filter needs mipmaps; with level 0 alone the texture would be
        // incomplete.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
    }

    public void Bind(bool repeats)
    {
        Bind();
        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> texels)
    {
        Bind();
        // Rows are packed tightly: at the default alignment of 4, a red row 5 texels wide would be
        // read as 8 bytes, skewing the picture.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, format, PixelType.UnsignedByte, texels);
    }

    public void Dispose() => gl.DeleteTexture(handle);

    void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
