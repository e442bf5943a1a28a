/*
 * Filters the mesh views that the stage finds and returns their scene objects; an object appears
 * once per matching view.
 */
namespace OM.Tevra.Developer;

/// <summary>Finds what is costly to draw, among hidden objects too.</summary>
public sealed class SceneAnalyzerObject : Component
{
    /// <summary>
    /// The limit itself passes: with 2, three materials match and two do not.
    /// </summary>
    public List<SceneObject> FindMaterialMoreThan(int materialLimit) =>
        Find(view => view.Materials.Length > materialLimit);
    public List<SceneObject> FindVertexMoreThan(int vertexLimit) => Find(view => view.Mesh.VertexCount > vertexLimit);
    public List<SceneObject> FindObjectsWithMaterial(Material m) => Find(view => view.Materials.Contains(m));

    static List<SceneObject> Find(Predicate<MeshView> matches) =>
        Stage.FindAll<MeshView>().FindAll(matches).ConvertAll(view => view.SceneObject);
}
