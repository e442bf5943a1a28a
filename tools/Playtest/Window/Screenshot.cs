/*
 * Decodes a screen from an X window dump or a PNG into one array of colours, and looks points up
 * in it. Both readers give the same layout and cover the whole screen, with offsets of 0. Part
 * only moves the offsets and shares the array, which nothing changes once a picture is built.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Playtest.Window;

/// <summary>A picture of a screen, or of the part that the game covers. Points count from the bottom left.</summary>
public sealed class Screenshot
{
    /// <summary>Each 0xRRGGBB, row after row from the top.</summary>
    readonly int[] pixels;
    readonly int width, left, top, height;

    Screenshot(int[] pixels, int width, int left, int top, int height) =>
        (this.pixels, this.width, this.left, this.top, this.height) = (pixels, width, left, top, height);

    /// <summary>
    /// Turns a point counted from the bottom into a row counted from the top. In a part with left
    /// 10, top 30 and height 960, the point (0, 0) is row 989, column 10. Fractions are cut off.
    /// </summary>
    public Color this[float x, float y] => Color.Hex(pixels[(top + height - 1 - (int)y) * width + left + (int)x]);

    /// <summary>Whether the pixel has this colour, give or take rounding.</summary>
    public bool Shows(Color color, float x, float y, float tolerance = 0.03f) =>
        Vector4.Distance(this[x, y].AsVector(), color.AsVector()) <= tolerance;

    /// <summary>In how many pixels the whole screens differ that two pictures were taken of.</summary>
    public int CountDifferences(Screenshot other)
    {
        if (other.pixels.Length != pixels.Length)
            throw new ArgumentException("Pictures of screens of different sizes cannot be compared.", nameof(other));

        var count = 0;
        // Runs over the shared array, not the part, so two parts of one picture differ in 0
        // pixels.
        for (var i = 0; i < pixels.Length; i++)
            count += pixels[i] != other.pixels[i] ? 1 : 0;
        return count;
    }

    /// <summary>The part of the picture whose top left corner lies there.</summary>
    public Screenshot Part(int left, int top, int height) => new(pixels, width, left, top, height);

    /// <summary>Reads the X window dump that Xvfb draws into.</summary>
    public static Screenshot FromWindowDump(byte[] dump)
    {
        const int HeaderSizeAt = 0, WidthAt = 16, HeightAt = 20, BytesPerLineAt = 48, ColorCountAt = 76;
        const int BytesPerPixel = 4, BytesPerColor = 12;

        // Header numbers are big-endian, unlike the pixels below.
        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
        var (width, height) = (Field(WidthAt), Field(HeightAt));
        // Pixels follow the header and the colour table: a header of 160 bytes with 256 colours
        // puts them at 160 + 256 * 12 = 3232.
        var start = Field(HeaderSizeAt) + Field(ColorCountAt) * BytesPerColor;
        var pixels = new int[width * height];
        for (var row = 0; row < height; row++)
        {
            // Rows are stepped by the dump's own line length, which may include padding after the
            // last pixel.
            var line = dump.AsSpan(start + row * Field(BytesPerLineAt), width * BytesPerPixel);
            for (var x = 0; x < width; x++)
                pixels[row * width + x] = BinaryPrimitives.ReadInt32LittleEndian(line[(x * BytesPerPixel)..]);
        }
        return new Screenshot(pixels, width, 0, 0, height);
    }

    /// <summary>Reads a PNG file of 8-bit RGB or RGBA, as screenshot tools write them.</summary>
    public static Screenshot FromPng(byte[] file)
    {
        const int SignatureSize = 8, TrueColour = 2, TrueColourWithAlpha = 6;

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
        var (width, height, depth, kind) = (0, 0, 0, 0);
        using var compressed = new MemoryStream();
        // Besides its data a chunk has 12 bytes: length, type and checksum, 4 each. A 13-byte IHDR
        // at 8 puts the next chunk at 33.
        for (var chunk = SignatureSize; chunk < file.Length; chunk += Field(chunk) + 12)
        {
            var data = file.AsSpan(chunk + 8, Field(chunk));
            switch (System.Text.Encoding.ASCII.GetString(file, chunk + 4, 4))
            {
                case "IHDR":
                    (width, height, depth, kind) = (Field(chunk + 8), Field(chunk + 12), data[8], data[9]);
                    break;
                // The image data may be split over several chunks that form a single zlib stream,
                // so they are joined before inflating.
                case "IDAT":
                    compressed.Write(data);
                    break;
            }
        }
        // A file without an IHDR chunk ends up here too, with depth 0.
        if (depth != 8 || kind is not (TrueColour or TrueColourWithAlpha))
            throw new InvalidDataException($"A PNG of depth {depth} and colour type {kind} cannot be read here.");

        // Writing left the position at the end, where inflating would find nothing.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        var rows = inflated.ToArray();
        var pixelSize = kind == TrueColour ? 3 : 4;
        var stride = width * pixelSize;
        var pixels = new int[width * height];
        for (var row = 0; row < height; row++)
        {
            // A filter byte precedes each row. With a stride of 6, row 1 has its filter at 7 and
            // its data at 8 to 13, and the row above lies at 1 to 6.
            var line = rows.AsSpan(row * (stride + 1) + 1, stride);
            var above = row == 0 ? new byte[stride] : rows.AsSpan(row * (stride + 1) - stride, stride);
            // Works in place and from the top down, because each row is rebuilt from the finished
            // one above it.
            Unfilter(rows[row * (stride + 1)], line, above, pixelSize);
            for (var x = 0; x < width; x++)
            {
                var pixel = line[(x * pixelSize)..];
                pixels[row * width + x] = pixel[0] << 16 | pixel[1] << 8 | pixel[2];
            }
        }
        return new Screenshot(pixels, width, 0, 0, height);
    }

    /// <summary>
    /// Adds to each byte a prediction from the same channel to the left (a), above (b) and above
    /// left (c), where neighbours outside the picture count as 0. It must go left to right, as a
    /// has to be decoded already. Sums wrap: 250 + 10 gives 4.
    /// </summary>
    static void Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> above, int pixelSize)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var (a, b) = (i >= pixelSize ? line[i - pixelSize] : 0, above[i]);
            var c = i >= pixelSize ? above[i - pixelSize] : 0;
            line[i] += filter switch
            {
                0 => 0,
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => (byte)Paeth(a, b, c),
                _ => throw new InvalidDataException($"A PNG row has the unknown filter {filter}."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 10
    /// the estimate is 20, so b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
