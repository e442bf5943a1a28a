/*
 * Finds a material in two steps: the row of the colour, then the entry for the darkness within it.
 * Both are linear searches in list order, so the first of two duplicates wins, and a missing entry
 * throws instead of yielding null.
 */
namespace Quenfold.Puzzle.Board;

/// <summary>The colour table: a material for each colour, open and covered.</summary>
public sealed record CardColorSO(IReadOnlyList<Col> colorList)
{
    /// <summary>The colour's first material, whatever its darkness.</summary>
    public Material MaterialOf(ColorType color) => RowOf(color).materialList[0].c_material;

    public Material MaterialOf(ColorType color, int darkness)
    {
        var materials = RowOf(color).materialList;
        for (var i = 0; i < materials.Count; i++)
        {
            // Matched by id, not by position: darkness 1 may stand anywhere in the row.
            if (materials[i].darknessLayerID == darkness)
                return materials[i].c_material;
        }
        throw new KeyNotFoundException($"The colour table has no darkness {darkness} for {color}.");
    }

    Col RowOf(ColorType color)
    {
        for (var i = 0; i < colorList.Count; i++)
        {
            if (colorList[i].color == color)
                return colorList[i];
        }
        throw new KeyNotFoundException($"The colour table has no {color}.");
    }
}

public sealed record Col(ColorType color, IReadOnlyList<Mate> materialList);

public sealed record Mate(int darknessLayerID, Material c_material);
