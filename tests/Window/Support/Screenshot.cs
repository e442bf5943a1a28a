using System.Buffers.Binary;

namespace Quenfold.Tests.Window.Support;

/// <summary>The pixels of the X window dump that Xvfb draws into. Points count from the bottom left.</summary>
public sealed class Screenshot(byte[] dump)
{
    const int HeaderSizeAt = 0, HeightAt = 20, BytesPerLineAt = 48, ColorCountAt = 76;
    const int BytesPerPixel = 4, BytesPerColor = 12;

    public Color this[float x, float y]
    {
        get
        {
            var pixels = Field(HeaderSizeAt) + Field(ColorCountAt) * BytesPerColor;
            var row = Field(HeightAt) - 1 - (int)y;
            return Color.Hex(BitConverter.ToInt32(dump, pixels + row * Field(BytesPerLineAt) + (int)x * BytesPerPixel));
        }
    }

    /// <summary>Whether the pixel has this colour, give or take rounding.</summary>
    public bool Shows(Color color, float x, float y, float tolerance = 0.03f) =>
        Vector4.Distance(this[x, y].AsVector(), color.AsVector()) <= tolerance;

    int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
}
