/*
 * Gives a test its own HeadlessRun, helpers that fill its scene and read back the drawn quads, and
 * a final check on logged errors. xUnit makes a new instance for each test case and disposes it
 * afterwards, so that check closes every test of a derived class.
 */
using Playtest.Headless;

namespace Quenfold.Tests.Support;

/// <summary>Tests that build what they need into an empty scene. None may leave an error line unexpected.</summary>
public abstract class SceneTest : IDisposable
{
    protected HeadlessRun Run { get; } = new();

    /// <summary>
    /// Compared for equality, so a test that provokes errors must set the exact number; too few
    /// fail it as well.
    /// </summary>
    protected int ExpectedErrors { get; set; }

    public void Dispose()
    {
        // Disposed before the count, so that errors recorded during shutdown are counted too.
        Run.Dispose();
        Assert.True(Run.Errors.Count == ExpectedErrors, $"Errors: {string.Join('\n', Run.Errors)}");
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    protected static Transform ObjectAt(float x = 0, float y = 0, float z = 0, string name = "Object") =>
        new SceneObject(name, transform: new Transform { LocalPosition = new Vector3(x, y, z) }).Transform;

    /// <summary>A white unit square that faces the viewer.</summary>
    protected static MeshView AddSquare(ISceneMember holder, params Material[] materials) => holder.Add(new MeshView
    {
        Mesh = new Mesh(new MeshPart(new Plate(Rect.Sized(1, 1)), Matrix4x4.Identity)),
        Materials = materials.Length > 0 ? materials : [new Material(Color.White)],
    });

    protected static Quad[] Drawn() => new Composer().Compose().ToArray();
}
