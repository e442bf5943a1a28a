namespace Playtest.Gallery;

/// <summary>One page of the gallery, built as a scene of its own. Every subclass is shown, folder by folder.</summary>
public abstract class Page
{
    /// <summary>In the order in which they are leafed through.</summary>
    public static IReadOnlyList<Page> All { get; } =
    [
        .. typeof(Page).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Page)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (Page)Activator.CreateInstance(type)!),
    ];

    public abstract string Title { get; }

    /// <summary>What there is to see and to try, in at most three short lines.</summary>
    public abstract string Caption { get; }

    /// <summary>What the command line calls it, such as "upgrade-cards".</summary>
    public string Name => Title.ToLowerInvariant().Replace(' ', '-');

    public string Scene => $"Gallery/{Name}";

    public static Page Named(string name) => All.Single(page => page.Name == name);

    /// <summary>All runs share the page, so it keeps nothing in fields. Hooks run once this has returned.</summary>
    public abstract void Build(PageFrame frame);
}
