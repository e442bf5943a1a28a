using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Tabs;

/// <summary>One tab of a <see cref="MainMenuTabs"/>. Its two modules are on the same object.</summary>
public sealed class Tab : BaseComponent
{
    public MainMenuTabs? TabManager { get; set; }
    public required TabInput TabInput { get; init; }
    public required TabAnimation TabAnimation { get; init; }

    public void Init(MainMenuTabs manager)
    {
        TabManager = manager;
        TabAnimation.Initialize();
        TabInput.Initialize();
    }
}
