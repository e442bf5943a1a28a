/*
 * Checks when a frame counts as unchanged: FramePrints must notice a change in any field of a
 * quad, yet rest on quads whose fields are equal. One test takes its cases from the fields of Quad
 * by reflection, the other from pairs that are awkward to compare. Both record one quad with Begin
 * and Add, then ask Holds about another under the same size and background.
 */
using Quenfold.Desktop.Rendering;

namespace Quenfold.Tests.Desktop.Rendering;

public sealed class FramePrintsTests
{
    static readonly Vector2 Size = new(540, 960);

    /// <summary>
    /// Has to stand above Changed and Alike, because static fields are initialised in the order of
    /// the text and both copy this quad.
    /// </summary>
    static readonly Quad Resting = new()
    {
        Plate = new Plate(Rect.Sized(10, 20)) { Rim = 1 },
        Bounds = Rect.Sized(12, 22),
        BottomLeft = new(-0.5f, -0.5f, 1),
        BottomRight = new(0.5f, -0.5f, 1),
        TopLeft = new(-0.5f, 0.5f, 1),
        TopRight = new(0.5f, 0.5f, 1),
        Colors = Color.White,
        PixelSize = 0.5f,
    };

    /// <summary>For each field of a quad, the quad at rest with that field changed.</summary>
    static readonly Dictionary<string, Quad> Changed = new()
    {
        [nameof(Quad.Plate)] = Resting with { Plate = Resting.Plate with { Rim = 2 } },
        [nameof(Quad.Bounds)] = Resting with { Bounds = Rect.Sized(12, 23) },
        [nameof(Quad.BottomLeft)] = Resting with { BottomLeft = new(-0.5f, -0.5f, 2) },
        [nameof(Quad.BottomRight)] = Resting with { BottomRight = new(0.5f, -0.5f, 2) },
        [nameof(Quad.TopLeft)] = Resting with { TopLeft = new(-0.5f, 0.5f, 2) },
        [nameof(Quad.TopRight)] = Resting with { TopRight = new(0.5f, 0.5f, 2) },
        [nameof(Quad.Colors)] = Resting with { Colors = Resting.Colors with { TopRight = Color.Black } },
        [nameof(Quad.PixelSize)] = Resting with { PixelSize = 0.25f },
    };

    /// <summary>Pairs of quads whose fields are equal as numbers, though not all of them are numbers.</summary>
    static readonly Dictionary<string, (Quad One, Quad Other)> Alike = new()
    {
        ["a corner that is not a number"] = Twice(Resting with { TopRight = new(float.NaN, 0.5f, 1) }),
        ["a pixel size that is not a number"] = Twice(Resting with { PixelSize = float.NaN }),
        ["bounds that are not numbers"] = Twice(Resting with { Bounds = Rect.Sized(float.NaN, 22) }),
        ["a colour that is not a number"] = Twice(Resting with { Colors = new Color(float.NaN, 1, 1) }),
        ["corners at 0 and at -0"] =
            (Resting with { BottomLeft = new(0, -0.5f, 1) }, Resting with { BottomLeft = new(-0f, -0.5f, 1) }),
    };

    public static TheoryData<string> AlikeFields => [.. Alike.Keys];

    /// <summary>
    /// Read from the type itself, so a public field added to Quad becomes a case at once and fails
    /// until Changed has an entry for it.
    /// </summary>
    public static TheoryData<string> Fields => [.. typeof(Quad).GetFields().Select(each => each.Name)];

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_frame_rests_only_while_every_field_of_every_quad_is_as_it_was(string field)
    {
        var prints = new FramePrints();
        prints.Begin(Size, Color.Black);
        prints.Add(Resting, []);

        // Shows first that the unchanged quad holds. Otherwise the refusal below could come from
        // something other than the changed field.
        Assert.True(prints.Holds(Size, Color.Black, [Resting]));
        Assert.True(Changed.TryGetValue(field, out var changed), $"No change of {field} is tried.");
        Assert.False(prints.Holds(Size, Color.Black, [changed]), $"A change of {field} goes unseen.");
    }

    [Theory]
    [MemberData(nameof(AlikeFields))]
    public void Quads_with_equal_fields_are_equal_and_the_frame_rests_on_them(string fields)
    {
        var (one, other) = Alike[fields];
        var prints = new FramePrints();
        prints.Begin(Size, Color.Black);
        prints.Add(one, []);

        // The operator and both forms of Equals have to agree. By plain float comparison NaN
        // differs from itself, so a quad with one would never rest and would be painted again each
        // frame.
        Assert.True(one == other && one.Equals(other) && one.Equals((object)other), $"Not equal with {fields}.");
        // Equal values need equal hashes, though 0 and -0 differ in their bits.
        Assert.Equal(one.GetHashCode(), other.GetHashCode());
        Assert.True(prints.Holds(Size, Color.Black, [other]), $"The frame does not rest with {fields}.");
    }

    /// <summary>
    /// Puts the same quad on both sides, for values such as NaN that are not equal to themselves
    /// under the == of floats.
    /// </summary>
    static (Quad, Quad) Twice(Quad quad) => (quad, quad);
}
