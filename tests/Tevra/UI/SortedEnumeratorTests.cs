/*
 * Checks that routines come back in order of priority, that equal priorities do not clash and that
 * SetNull empties the collection.
 */
using OM.Tevra.UI;

namespace Quenfold.Tests.Tevra.UI;

public class SortedEnumeratorTests
{
    /// <summary>
    /// With 5, 6, 5 the last routine finds 5 and 6 taken and gets 7, so it runs after the 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 6 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 10, 1 }, new[] { 1, 0 })]
    [InlineData(new[] { 5, 6, 5 }, new[] { 0, 1, 2 })]
    public void A_routine_takes_the_first_free_priority_from_its_own_upward(int[] priorities, int[] order)
    {
        var sorted = new SortedEnumerator();
        // ToArray makes each routine once, so that IndexOf can find the same objects again.
        var routines = priorities.Select(_ => Steps()).ToArray();
        foreach (var (routine, priority) in routines.Zip(priorities))
            sorted.AddListener(routine, priority);

        Assert.Equal(order, sorted.GetInvocationList().Select(routine => Array.IndexOf(routines, routine)));
        Assert.False(sorted.IsNull);

        sorted.SetNull();
        Assert.True(sorted.IsNull);
        Assert.Empty(sorted.GetInvocationList());

        static IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
        }
    }
}
