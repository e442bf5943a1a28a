namespace OM.Tevra.UI.Upgrades;

/// <summary>A finite card that lights a bar for each bought level. At its maximum one bar is still dark.</summary>
public class IncrementalLevelBarCard : IncrementalFiniteCard
{
    public required IReadOnlyList<SceneObject> levelBarObjects { get; init; }

    protected override void SetLevel()
    {
        if (levelBarObjects.Count < incrementalData.MaxLevel)
        {
            Log.Error("Max level should be less or equal than total level bar objects!");
            return;
        }

        var level = incrementalData.CurrentIndex;
        for (var i = 0; i < incrementalData.MaxLevel; i++)
            levelBarObjects[i].IsActive = i < level;
        ToggleMax(level >= levelBarObjects.Count - 1);
    }
}
