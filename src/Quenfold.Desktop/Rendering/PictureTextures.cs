/*
 * Keeps one premultiplied texture for each picture in use. Bind runs just before a batch is drawn:
 * it uploads the pixels if the picture's version has moved on, and resets the idle count. The
 * renderer calls EndFrame once for each frame it remembers, so frames skipped as unchanged age
 * nothing.
 */
using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>Textures for pictures: made when first drawn, renewed on a change, dropped when idle.</summary>
sealed class PictureTextures(GL gl)
{
    const int IdleFramesKept = 120;

    readonly Dictionary<Picture, Copy> copies = [];
    byte[] scratch = [];

    public void Bind(Picture picture, bool repeats)
    {
        if (!copies.TryGetValue(picture, out var copy))
        {
            var texture = new Texture(gl, PlateShader.PictureUnit, picture.Width, picture.Height, PixelFormat.Rgba);
            copies[picture] = copy = new Copy(texture);
        }
        // A new copy's version is null, which equals no number, so the first bind uploads too.
        if (copy.Version != picture.Version)
            copy.Texture.Write(0, 0, picture.Width, picture.Height, Premultiplied(picture.Bytes));

        copy.Version = picture.Version;
        copy.IdleFrames = 0;
        copy.Texture.Bind(repeats);
    }

    public void EndFrame()
    {
        foreach (var (picture, copy) in copies)
        {
            // The count is 1 after the frame that bound it, so the 121st call since the last bind
            // drops the texture.
            if (++copy.IdleFrames <= IdleFramesKept)
                continue;

            copy.Texture.Dispose();
            copies.Remove(picture);
        }
    }

    /// <summary>Otherwise the colour of clear pixels would seep into their neighbours when they are blended.</summary>
    ReadOnlySpan<byte> Premultiplied(ReadOnlySpan<byte> pixels)
    {
        if (scratch.Length < pixels.Length)
            scratch = new byte[pixels.Length];

        for (var i = 0; i < pixels.Length; i += 4)
        {
            var opacity = scratch[i + 3] = pixels[i + 3];
            // Adding 127 rounds to the nearest: 200 at opacity 128 gives 25727 / 255 = 100.
            for (var channel = i; channel < i + 3; channel++)
                scratch[channel] = (byte)((pixels[channel] * opacity + 127) / 255);
        }
        return scratch.AsSpan(0, pixels.Length);
    }

    sealed class Copy(Texture texture)
    {
        public Texture Texture => texture;
        public int? Version { get; set; }
        public int IdleFrames { get; set; }
    }
}
