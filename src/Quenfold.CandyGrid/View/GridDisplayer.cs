/*
 * Turns the model's grid into objects in the world. OnCreate publishes the component through S and
 * looks up its containers; InitializeGridDisplay then builds one pool per colour, works out the
 * cell size, and places backgrounds and candies. The static methods reach the board through S, so
 * they need OnCreate to have run, and spawning needs the pools as well. World positions derive
 * from the cell size and the offset from the centre. Candies report the start and end of their
 * tweens here, which is how TweenInProgress gets its answer.
 */
using Quenfold.CandyGrid.Elements;
using Quenfold.CandyGrid.Model;
using static Quenfold.CandyGrid.Elements.GridElement_Candy;
using static Quenfold.CandyGrid.Model.GridManager;

namespace Quenfold.CandyGrid.View;

/// <summary>Lays the board out in the world, hands out its candies and knows whether any of them is moving.</summary>
public sealed partial class GridDisplayer : Component
{
    static readonly SoleInstance<GridDisplayer> Instance = new();

    /// <summary>
    /// A list and not a set: a candy that reports two starts stands in it twice, and counts as
    /// moving until it has reported two ends.
    /// </summary>
    readonly List<GridElement_Candy> tweeningCandies = [];
    CandyPool? redCandyPool, blueCandyPool, orangeCandyPool, greenCandyPool, yellowCandyPool;
    Image? gridBackgroundSprite;
    Transform? cellContainer, gridElementContainer, poolContainer;

    public static GridDisplayer S { get => Instance.Value; set => Instance.Value = value; }

    /// <summary>World units kept free inside the background, on each side.</summary>
    public float verticalMargin { get; init; }

    /// <inheritdoc cref="verticalMargin"/>
    public float horizontalMargin { get; init; }

    /// <summary>The world point of the board's centre.</summary>
    public Vector2 offsetFromCenter { get; init; }

    /// <summary>
    /// Stays at 1 if there is no background sprite to measure.
    /// </summary>
    public float cellSize { get; private set; } = 1;

    /// <summary>Makes an object on a rectangle, which is then sized to one cell.</summary>
    public required Template? gridCellBackgroundTemplate { get; init; }

    /// <summary>As a share of a cell.</summary>
    public required float candySize { get; init; }

    public required Template candyBlue { get; init; }
    public required Template candyRed { get; init; }
    public required Template candyOrange { get; init; }
    public required Template candyYellow { get; init; }
    public required Template candyGreen { get; init; }

    /// <summary>Candies in each colour's pool for each cell. At 1 or more no pool can run out.</summary>
    public required float totalCellsToPoolCandiesRatio { get; init; }

    /// <summary>
    /// Counts the candies of a single colour, so the five pools together hold five times as many.
    /// It is 0 until the display is initialised.
    /// </summary>
    public int numberOfPooledCandies { get; private set; }

    /// <summary>The world point of the middle of the top left cell.</summary>
    Vector2 FirstCell => offsetFromCenter + new Vector2(1 - GRID_WIDTH, GRID_HEIGHT - 1) * cellSize / 2;

    public static void InitializeGridDisplay() => S.GridDisplayInit();
    public static void TeardownGridDisplay() => S.GridDisplayTeardown();

    public static bool TweenInProgress() => S.tweeningCandies.Count > 0;
    public static void NotifyTweenStart(GridElement_Candy candy) => S.tweeningCandies.Add(candy);
    public static void NotifyTweenEnd(GridElement_Candy candy) => S.tweeningCandies.Remove(candy);

    /// <summary>
    /// Rows count downwards while world y grows upwards, hence the minus. On a board 9 cells wide
    /// and 9 high, with cell size 1 and no offset, cell (0, 0) lies at (-4, 4) and cell (8, 8) at
    /// (4, -4).
    /// </summary>
    public static Vector3 GridToWorld(int x, int y) => new(S.FirstCell + new Vector2(x, -y) * S.cellSize, 0);
    public static Vector3 GridToWorld(GridPosition position) => GridToWorld(position.x, position.y);

    /// <summary>The nearest cell, which may lie beyond the board.</summary>
    public static GridPosition WorldToGrid(Vector3 point) =>
        GridPosition.Nearest(new Vector2(point.X - S.FirstCell.X, S.FirstCell.Y - point.Y) / S.cellSize);

    /// <summary>If the colour's pool has run out, the cell goes without a candy to show.</summary>
    public static void SpawnNewCandy(CellContents content, GridPosition position)
    {
        if (S.PoolOf(content) is not { } pool)
        {
            Log.Error("GridDisplayer : Couldn't spawn new candy because given CellContents value is not a candy.");
            return;
        }
        if (pool.TakeFromPool(true, S.gridElementContainer)?.Get<GridElement_Candy>() is not { } candy)
            return;

        // A pooled candy still has the placement of its last use, so position, rotation and scale
        // are all set anew.
        candy.Transform.Position = GridToWorld(position);
        candy.Transform.Rotation = Quaternion.Identity;
        candy.Transform.LocalScale = new Vector3(S.cellSize * S.candySize);
        candy.RegisterMethodsOnCell(position);
        (candy.x, candy.y) = position;
    }

    public static void ReturnCandyToPool(GridElement_Candy candy)
    {
        // The candy's own colour picks the pool, so it must still be the colour of the pool that
        // lent it; otherwise that pool logs an error.
        if (S.PoolOf(candy.color) is { } pool)
            pool.ReturnToPool(candy.SceneObject);
        else
            candy.LogError("GridDisplayer : The candy you are trying to return to its pool has an unrecognized color.");
    }

    protected override void OnCreate()
    {
        S = this;
        gridBackgroundSprite = Transform.FindChild("GridBackground")?.Get<Image>();
        if (gridBackgroundSprite is null)
            Log.Error("GridDisplayer : gridBackgroundSprite is missing. Does a child of this object carry a sprite?");

        cellContainer = FindContainer("CellContainer", "GridDisplayer : GridContainer");
        gridElementContainer = FindContainer("GridElementContainer", "GridManager : GridElementContainer");
        poolContainer = FindContainer("PoolContainer", "GridManager : PoolContainer");
        if (gridCellBackgroundTemplate is null)
            Log.Error("GridDisplayer : The grid cell template is missing. Has it been assigned in the inspector?");
    }

    /// <summary>
    /// Release clears the slot only if it still holds this component, so a displayer that has
    /// already taken its place stays registered.
    /// </summary>
    protected override void OnDestroy() => Instance.Release(this);

    /// <summary>
    /// A missing child is logged and gives null, and set-up goes on without that container. The
    /// second argument only begins the error message.
    /// </summary>
    Transform? FindContainer(string name, string inError)
    {
        var child = Transform.FindChild(name);
        if (child is null)
            Log.Error($"{inError} object couldn't be found in children of this object.");
        return child;
    }

    /// <summary>
    /// The order matters: spawning draws on the pools, and both backgrounds and candies are placed
    /// and sized by cellSize. GRID must already hold its contents, since it is read here.
    /// </summary>
    void GridDisplayInit()
    {
        // Halves round to the even number: a ratio of 0.5 on 81 cells gives 40.5, and so 40
        // candies per colour.
        numberOfPooledCandies = (int)MathF.Round(totalCellsToPoolCandiesRatio * GRID.Length);
        InitializeCandyPools();
        if (gridBackgroundSprite is not null)
        {
            var room = gridBackgroundSprite.Rect.Size - 2 * new Vector2(horizontalMargin, verticalMargin);
            // The tighter direction decides, which keeps cells square and the whole board inside
            // the margins: room of 9 by 8 units for 9 by 10 cells gives min(1, 0.8) = 0.8.
            cellSize = Math.Min(room.X / GRID_WIDTH, room.Y / GRID_HEIGHT);
        }

        foreach (var cell in GRID)
        {
            if (cell.cellContent != CellContents.hole && gridCellBackgroundTemplate is not null)
            {
                // The cast requires the template's object to sit on a UiRect, and throws for any
                // other transform.
                var background = (UiRect)Stage.Instantiate(gridCellBackgroundTemplate, cellContainer).Transform;
                background.Position = GridToWorld(cell.x, cell.y);
                background.Size = new Vector2(cellSize);
            }
            if (IsCandy(cell.cellContent))
                SpawnNewCandy(cell.cellContent, new GridPosition(cell.x, cell.y));
        }
    }

    // The pools and the cell backgrounds are made once and go with the scene.
    void GridDisplayTeardown() { }

    void InitializeCandyPools()
    {
        redCandyPool = new CandyPool(candyRed, numberOfPooledCandies, poolContainer);
        blueCandyPool = new CandyPool(candyBlue, numberOfPooledCandies, poolContainer);
        orangeCandyPool = new CandyPool(candyOrange, numberOfPooledCandies, poolContainer);
        greenCandyPool = new CandyPool(candyGreen, numberOfPooledCandies, poolContainer);
        yellowCandyPool = new CandyPool(candyYellow, numberOfPooledCandies, poolContainer);
    }

    /// <summary>
    /// Gives null for contents that are no candy colour, and for every colour until
    /// InitializeCandyPools has run.
    /// </summary>
    CandyPool? PoolOf(CellContents content) => content switch
    {
        CellContents.candy_blue => blueCandyPool,
        CellContents.candy_red => redCandyPool,
        CellContents.candy_green => greenCandyPool,
        CellContents.candy_orange => orangeCandyPool,
        CellContents.candy_yellow => yellowCandyPool,
        _ => null,
    };

    CandyPool? PoolOf(CandyColor color) => color switch
    {
        CandyColor.blue => blueCandyPool,
        CandyColor.red => redCandyPool,
        CandyColor.green => greenCandyPool,
        CandyColor.orange => orangeCandyPool,
        CandyColor.yellow => yellowCandyPool,
        _ => null,
    };
}
