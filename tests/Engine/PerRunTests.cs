/*
 * Checks that state belongs to a run: values start afresh in each, a seed repeats its draws, and
 * the game's assemblies keep no changeable static fields. The last check walks the referenced
 * assemblies by reflection, so it also covers types added later.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Playtest.Headless;
using Quenfold.Wiring;

namespace Quenfold.Tests.Engine;

public sealed class PerRunTests
{
    const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly PerRun<int> Counter = new(() => 10);

    [Fact]
    public void Each_run_starts_clean_and_its_worker_threads_share_its_values()
    {
        // A second run that kept the first one's value would read 12 instead of 11.
        for (var i = 0; i < 2; i++)
        {
            using var run = new HeadlessRun();
            var worker = new Thread(() => Counter.Value++);
            worker.Start();
            worker.Join();

            Assert.Equal(11, Counter.Value);
        }
    }

    [Fact]
    public void A_seed_replays_its_draws()
    {
        Assert.Equal(Draws(seed: 1), Draws(seed: 1));
        Assert.NotEqual(Draws(seed: 1), Draws(seed: 2));

        static (int, float) Draws(int seed)
        {
            using var run = new HeadlessRun(seed: seed);
            return (Dice.Range(0, 1000), Dice.Range(0f, 1f));
        }
    }

    [Fact]
    public void No_static_field_of_the_game_can_change_outside_a_run()
    {
        // An assembly reached by several paths is returned once for each, hence Distinct.
        var projects = WithReferences(typeof(GameWiring).Assembly).Distinct().ToList();
        // Constants pass. Other fields must be readonly and must not hold a collection that can
        // grow. Compiler-generated types are skipped, since they cache lambdas in static fields.
        var changeable = projects
            .SelectMany(project => project.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(OwnStatics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsGrowingCollection(field.FieldType)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        // Guards against an empty result that only means the walk found too little.
        Assert.Contains(typeof(WexelSDK.Wexel).Assembly, projects);
        Assert.Empty(changeable);
    }

    /// <summary>A fixed table says so by its type: an array, or a read-only or frozen collection.</summary>
    static bool IsGrowingCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent"
        && type.GetMethods().Any(method => method.Name is "Add" or "TryAdd" or "Enqueue" or "Push");

    /// <summary>
    /// Follows only references whose first name part is on the list, which keeps the platform's and
    /// libraries' own statics out.
    /// </summary>
    static IEnumerable<Assembly> WithReferences(Assembly project) => project.GetReferencedAssemblies()
        .Where(name => name.Name!.Split('.')[0] is "Quenfold" or "OM" or "WexelSDK")
        .SelectMany(name => WithReferences(Assembly.Load(name)))
        .Append(project);
}
