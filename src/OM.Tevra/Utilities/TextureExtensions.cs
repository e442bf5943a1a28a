namespace OM.Tevra.Utilities;

/// <summary>Cuts a picture into sprites.</summary>
public static class TextureExtensions
{
    const float PixelsPerUnit = 100;

    static readonly PerRun<(Picture? _inputImage, int _tileWidth, int _tileHeight)> Slicing = new();

    /// <summary>
    /// Column by column from the bottom left. Pixels left over on the right and at the top are not used.
    /// </summary>
    public static void SplitTextureIntoSprites(
        this Picture texture, (int X, int Y) tileCounts, out List<Sprite> sprites)
    {
        Slicing.Value = (texture, TileSize(texture.Width, tileCounts.X), TileSize(texture.Height, tileCounts.Y));
        sprites = [];
        for (var column = 0; column < tileCounts.X; column++)
        {
            for (var row = 0; row < tileCounts.Y; row++)
                sprites.Add(CreateTile(column, row));
        }

        static int TileSize(int pixels, int count) => count == 0 ? 0 : pixels / count;
    }

    public static Picture GetReadableCopy(this Picture texture) => texture.Cut(0, 0, texture.Width, texture.Height);

    /// <summary>A tile of the picture that was split last.</summary>
    public static Sprite CreateTile(int column, int row)
    {
        var (input, width, height) = Slicing.Value;
        if (input is null)
            throw new InvalidOperationException("No picture has been split yet.");

        return new Sprite(input.Cut(width * column, height * row, width, height), Anchor.Centre, PixelsPerUnit);
    }

    public static Rect Rect(this Picture texture) => new(Vector2.Zero, new Vector2(texture.Width, texture.Height));
}
