namespace Quenfold.Tests;

/// <summary>A folder that outlives a run, but not its test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quenfold-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
