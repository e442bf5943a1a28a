/*
 * Lets a test watch and steer the hooks of a component. In puts a spy on a new object, below the
 * parent's if one is given, and each hook then goes through Note, which writes the line and runs
 * the test's action.
 */
namespace Quenfold.Tests.Engine;

/// <summary>Notes each hook as "name hook" in a diary, and then does whatever it was told to do in that hook.</summary>
sealed class Spy(string name, List<string> diary) : Component, IInjectable
{
    public Dictionary<string, Action> On { get; } = [];

    public static Spy In(List<string> diary, string name, ISceneMember? parent = null) =>
        new SceneObject(name, parent?.SceneObject.Transform).Add(new Spy(name, diary));

    public void Inject(Container container) => Note("inject");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnFirstFrame() => Note("first");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrame() => Note("frame");
    protected override void OnAfterFrame() => Note("after");
    protected override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "gain" : "loss");
    protected override void OnQuit() => Note("quit");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The line is written first, so it stays even if the action throws. Actions are looked up at
    /// each call, so a test may set them after the spy is made; a hook without one is just noted.
    /// </summary>
    void Note(string hook)
    {
        diary.Add($"{name} {hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
