namespace OM.Tevra.UI;

/// <summary>A settings asset that holds the texts of conditions.</summary>
public sealed class ConditionTextList
{
    public List<string> conditionTextList { get; init; } = [];
}
