namespace OM.Tevra.Remote;

/// <summary>The pattern for a game's own remote values: a record, and an asset to list in the manager.</summary>
public sealed class ExampleRemoteInfo : RemoteInfo
{
    public int[] levelOrders = [];
    public string levelName = "";
    public List<ExampleClass> enemyType = [];
}

public sealed class ExampleClass
{
    public int EnemyCount;
    public string LevelName = "";
}

public sealed class ExampleRemoteInfoSo : RemoteInfoSO<ExampleRemoteInfo>;
