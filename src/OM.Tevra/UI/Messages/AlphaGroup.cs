namespace OM.Tevra.UI.Messages;

/// <summary>Fades all graphics below it as one, each in proportion to its own alpha.</summary>
public sealed class AlphaGroup : Component
{
    List<(Graphic Graphic, float OwnAlpha)>? graphics;

    /// <summary>Whether a graphic on the group's own object is faded too.</summary>
    public bool includeSelf { get; init; }

    public IReadOnlyList<Graphic> excludeList { get; init; } = [];

    List<(Graphic Graphic, float OwnAlpha)> Members => graphics ??= Collect();

    /// <summary>Collects the graphics anew, and takes their present alphas for their own.</summary>
    public void Setup() => graphics = Collect();

    public void SetAlpha(float value)
    {
        foreach (var (graphic, ownAlpha) in Members)
            graphic.Alpha = ownAlpha * value;
    }

    public void Add(Graphic graphic) => Members.Add((graphic, graphic.Alpha));

    public void Remove(Graphic graphic)
    {
        if (Members.FindIndex(member => member.Graphic == graphic) is >= 0 and var index)
            Members.RemoveAt(index);
    }

    public void Aplha1Test() => SetAlpha(1);
    public void Aplha0Test() => SetAlpha(0);

    List<(Graphic, float)> Collect() =>
    [
        .. this.GetAllInChildren<Graphic>()
            .Where(graphic => includeSelf || graphic.SceneObject != SceneObject)
            .Except(excludeList)
            .Select(graphic => (graphic, graphic.Alpha)),
    ];
}
