/*
 * Checks small functions on values: month names, percentages, colours, rings and rows of points,
 * angles, vectors, text parsing and the cutting of pictures. Nearly all are called directly and
 * compared with numbers worked out by hand; only the picture test also draws its result.
 */
using System.Globalization;
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;
using static OM.Tevra.Utilities.UsefulFunctions;

namespace Quenfold.Tests.Tevra.Utilities;

public class ValueTests : SceneTest
{
    [Theory]
    [InlineData(0, "January")]
    [InlineData(1, "February")]
    [InlineData(11, "December")]
    [InlineData(12, "January")]
    [InlineData(-1, "January")]
    public void Months_count_from_zero(int month, string name) =>
        Assert.Equal((name, name[..3]), (GetMonthName(month), GetMonthNameShort(month)));

    [Fact]
    public void Shares_become_percentages_colours_and_other_ranges()
    {
        // Halves go to the even neighbour: 12.5 becomes 12 and 37.5 becomes 38.
        Assert.Equal(["12%", "38"], [GetPercentString(0.125f), GetPercentString(0.375f, includeSign: false)]);
        Assert.Equal([new(1, 0.5f, 0), new(1, 1, 0), new(0, 1, 0)], new[] { 0.25f, 0.5f, 1 }.Select(GetRedGreenColor));
        // 4 lies outside the range 1 to 3 and is not clamped: 10 + (4 - 1) / 2 * 20 = 40.
        Assert.Equal(40, Map(4, 1, 3, 10, 30));
    }

    [Fact]
    public void Rings_step_anticlockwise_by_whole_degrees()
    {
        // The ring starts straight up, so a quarter turn anticlockwise leads to the left: x = 1 -
        // 2 = -1.
        AssertNear(new Vector3(-1, 1, 1), GetPositionListAround(Vector3.One, 2, 4)[1]);
        // 360 / 7 is cut to 51 degrees, so the seventh point stands at 306 and the ring does not
        // quite close.
        Assert.Equal(6 * 51, GetPositionListAround(Vector3.Zero, 1, 7, Vector3.UnitX)[6].GetAngleFromVector());
        // The second ring has twice the radius of the first, and a ring with a count of 0 adds no
        // point.
        Assert.Equal([2, 4, 4], GetPositionListAround(Vector3.Zero, 2, [1, 2, 0]).Select(p => MathF.Round(p.Length())));
    }

    [Theory]
    [InlineData(true, new[] { 0, 2.5f, 5, 7.5f, 10 })]
    [InlineData(false, new[] { 2f, 4, 6, 8, 10 })]
    public void A_row_ends_on_its_end(bool includeStart, float[] xs) =>
        Assert.Equal(xs, GetPositionListAlongAxis(Vector3.Zero, Vector3.UnitX * 10, 5, includeStart).Select(p => p.X));

    [Theory]
    [InlineData(0, -1, 0, 270, -90, 0)]
    [InlineData(-1, 0, 0, 180, 180, 180)]
    [InlineData(0, 7, 1, 90, 90, 90)]
    [InlineData(1, -0.001f, 0, 360, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void Directions_have_angles(float x, float y, float z, int whole, int signed, float flat)
    {
        var direction = new Vector3(x, y, z);

        Assert.Equal((whole, signed), (direction.GetAngleFromVector(), direction.GetAngleFromVector180()));
        Assert.Equal(flat, direction.GetAngleFromVectorFloatXZ(), 0.01f);
    }

    [Fact]
    public void Vectors_turn_and_measure()
    {
        AssertNear(Vector3.UnitY, Vector3.UnitX.ApplyRotationToVector(GetVectorFromAngle(90)));
        AssertNear(-Vector3.UnitZ, Vector3.UnitX.ApplyRotationToVectorXZ(90));
        var (a, b) = (new Vector3(0, 5, 0), new Vector3(3, -2, 4));
        // The flat distance leaves out Y: 3 and 4 give 5. The other adds up all axes: 3 + 7 + 4 =
        // 14.
        Assert.Equal((5, 14), (a.FlatDistance(b), a.ManhattanDistance(b)));
        Assert.Equal(new Vector3(4, 4, 7), b.Abs().AddX(1).AddY(2).AddZ(3));
    }

    [Fact]
    public void Text_is_parsed_in_the_current_culture_or_gives_the_fallback()
    {
        // The invariant culture is read-only, so a clone takes the swapped separators.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;

        Assert.Equal((1234.5f, 7, -1), ("1.234,5".Parse_Float(), "x".Parse_Float(7), "12a".Parse_Int()));
        // Only the whole separator splits, so "b,c" stays together, and the empty piece is kept.
        Assert.Equal(["a", "", "b,c"], "a, , b,c".SplitString(", "));
        Assert.Equal(["1.5.2", null], new[] { "1,5,2", null }.Select(StringManipulation.ReplaceCommaWithDot));
    }

    [Fact]
    public void A_picture_is_cut_column_by_column_into_sprites_that_can_be_drawn()
    {
        var picture = new Picture(100, 100) { [33, 66] = Color.White };

        picture.GetReadableCopy().SplitTextureIntoSprites((3, 3), out var sprites);
        ObjectAt(z: -5).Add(new Camera());
        ObjectAt().Add(new SpriteView { Sprite = sprites[5] });

        // Each piece is 33 pixels wide and high, so the white pixel is the first of column 1, row
        // 2: 1 * 3 + 2 = 5.
        Assert.Equal([5], Enumerable.Range(0, 9).Where(i => sprites[i].Picture[0, 0] == Color.White));
        var plate = Drawn().Single().Plate;
        Assert.Equal((sprites[5].Picture, Rect.Sized(0.33f, 0.33f)), (plate.Picture, plate.Area));
        picture.SplitTextureIntoSprites((3, 0), out sprites);
        Assert.Empty(sprites);
    }
}
