using Quenfold.Desktop.Rendering;

namespace Quenfold.Tests.Desktop.Rendering;

public sealed class PixelBoxTests
{
    static readonly Dictionary<string, (PixelBox[] Given, PixelBox[] Joined)> Joins = new()
    {
        ["near ones"] = ([new(0, 0, 10, 10), new(12, 0, 20, 10)], [new(0, 0, 20, 10)]),
        ["far ones"] = ([new(0, 0, 10, 10), new(100, 100, 110, 110)], [new(0, 0, 10, 10), new(100, 100, 110, 110)]),
        ["the nearest two of three"] = (
            [new(0, 0, 10, 10), new(100, 100, 110, 110), new(0, 12, 10, 20)],
            [new(0, 0, 10, 20), new(100, 100, 110, 110)]),
        ["one"] = ([new(5, 5, 6, 6)], [new(5, 5, 6, 6)]),
    };

    public static TheoryData<string> Cases => [.. Joins.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Boxes_join_only_while_the_union_wastes_few_pixels(string boxes)
    {
        var (given, joined) = Joins[boxes];
        var list = given.ToList();
        PixelBox.Join(list, mostWaste: 100);
        Assert.True(joined.ToHashSet().SetEquals(list), string.Join(", ", list));
    }
}
