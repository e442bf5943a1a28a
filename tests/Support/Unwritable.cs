namespace Quenfold.Tests.Support;

/// <summary>
/// A saved file that cannot be written while this lasts, since a folder stands in its place; the file comes back as
/// it was. Made once the game has read the file, which would set a folder there aside.
/// </summary>
public sealed class Unwritable : IDisposable
{
    readonly string path, kept;

    public Unwritable(string path)
    {
        (this.path, kept) = (path, path + ".kept");
        File.Move(path, kept);
        Directory.CreateDirectory(path);
    }

    public void Dispose()
    {
        Directory.Delete(path);
        File.Move(kept, path);
    }
}
