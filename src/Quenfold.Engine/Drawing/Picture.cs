namespace Quenfold.Engine.Drawing;

/// <summary>A grid of coloured pixels that code can read and write. (0, 0) is the bottom left one.</summary>
public sealed class Picture(int width, int height)
{
    const int Channels = 4;

    readonly byte[] bytes = new byte[width * height * Channels];

    public int Width => width;
    public int Height => height;

    /// <summary>Red, green, blue and opacity of each pixel, bottom row first.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;

    /// <summary>Grows with every change, so that a renderer knows when its copy is old.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixel(x, y);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        set
        {
            var levels = Vector4.Round(Vector4.Clamp(value.AsVector(), Vector4.Zero, Vector4.One) * 255);
            for (var channel = 0; channel < Channels; channel++)
                Pixel(x, y)[channel] = (byte)levels[channel];
            Version++;
        }
    }

    /// <param name="colorAt">The colour at a share of the width and height.</param>
    public static Picture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        }
        return picture;
    }

    /// <summary>A new picture of the block whose bottom left pixel is (x, y).</summary>
    public Picture Cut(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(null, $"The block at ({x}, {y}) leaves the picture.");

        var block = new Picture(blockWidth, blockHeight);
        var rowLength = blockWidth * Channels;
        for (var row = 0; row < blockHeight; row++)
            bytes.AsSpan(((y + row) * width + x) * Channels, rowLength).CopyTo(block.bytes.AsSpan(row * rowLength));
        return block;
    }

    Span<byte> Pixel(int x, int y) => bytes.AsSpan((y * width + x) * Channels, Channels);
}
