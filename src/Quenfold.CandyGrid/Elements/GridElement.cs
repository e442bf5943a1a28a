using Quenfold.CandyGrid.Model;

namespace Quenfold.CandyGrid.Elements;

/// <summary>A piece that stands on a cell and acts out what happens to it.</summary>
public abstract class GridElement : Component
{
    public int x { get; set; }
    public int y { get; set; }

    public abstract void OnSwap(GridPosition position);
    public abstract void OnPop();
    public abstract void OnSwapFail(GridPosition position);
    public abstract void OnFall(int fallHeight);
}
