using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Tutorial;

/// <summary>Shows and hides the hints for first-time players, which are its children. Any may be missing.</summary>
public sealed class FtueUI : Singleton<FtueUI>
{
    Transform? joystickFtue, pathDragDropFtue, dragFtue;

    public void JoystickFtue(bool active) => joystickFtue?.SetActive(active);
    public void DragDropFtue(bool active) => pathDragDropFtue?.SetActive(active);
    public void DragFtue(bool active) => dragFtue?.SetActive(active);

    protected override void OnCreate()
    {
        joystickFtue = Transform.FindChild("JoystickFtue");
        pathDragDropFtue = Transform.FindChild("PathDragDropFtue");
        dragFtue = Transform.FindChild("DragFtue");
    }
}
