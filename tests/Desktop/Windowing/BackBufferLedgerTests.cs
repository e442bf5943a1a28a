using Quenfold.Desktop.Windowing;

namespace Quenfold.Tests.Desktop.Windowing;

public sealed class BackBufferLedgerTests
{
    const int Steps = 8;

    enum Step { Copy, Swap, Resize }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_age_counts_copies_and_swaps_alike_in_every_order(int buffers, bool tellsAge)
    {
        var (checkedAges, agesBeyondSwaps) = (0, 0);
        foreach (var steps in EveryOrder())
        {
            var (chain, ledger) = (new SwapChain(buffers, tellsAge), new BackBufferLedger());
            for (var done = 1; done <= steps.Length; done++)
            {
                var step = steps[done - 1];
                if (step == Step.Resize)
                {
                    chain.Resize();
                    ledger.Resized();
                    Assert.Equal(0, ledger.Age);
                }
                chain.Paint();
                if (step == Step.Swap)
                    ledger.Swapped(chain.Swap());
                else
                {
                    chain.Copy();
                    ledger.Copied();
                }

                // Where the window system does not tell, nothing that a swap leaves can be relied on.
                var age = step == Step.Swap && !tellsAge ? 0 : chain.Age;
                var after = string.Join(", ", steps[..done]);
                Assert.True(age == ledger.Age, $"After {after}: age {ledger.Age}, not {age}.");
                checkedAges++;
                if (step == Step.Swap && ledger.Age > chain.SwapsOld)
                    agesBeyondSwaps++;
            }
        }
        Assert.Equal(Math.Pow(3, Steps) * Steps, checkedAges);
        Assert.Equal(tellsAge, agesBeyondSwaps > 0);
    }

    static IEnumerable<Step[]> EveryOrder()
    {
        var steps = new Step[Steps];
        for (var order = 0; order < Math.Pow(3, Steps); order++)
        {
            for (var (i, rest) = (0, order); i < Steps; (i, rest) = (i + 1, rest / 3))
                steps[i] = (Step)(rest % 3);
            yield return steps;
        }
    }

    /// <summary>
    /// Buffers that a window system hands out in turn, each swap showing the back one: what each holds, and the age of
    /// the back one in swaps, as the window system tells it.
    /// </summary>
    sealed class SwapChain(int length, bool tellsAge)
    {
        /// <summary>For each, the frame whose picture it holds and the swap that showed it last; 0 for none.</summary>
        readonly (int Frame, int ShownAt)[] buffers = new (int, int)[length];

        int framesShown, swaps;

        /// <summary>The buffer painted into.</summary>
        int Back => swaps % length;

        /// <summary>In frames shown: what a renderer needs to know, or 0 if the back buffer holds nothing.</summary>
        public int Age => buffers[Back].Frame == 0 ? 0 : framesShown - buffers[Back].Frame + 1;

        /// <summary>What the window system says of the back buffer: how many swaps ago it was shown.</summary>
        public int SwapsOld => tellsAge && buffers[Back].ShownAt > 0 ? swaps - buffers[Back].ShownAt + 1 : 0;

        public void Paint() => buffers[Back].Frame = framesShown + 1;

        public void Copy() => framesShown++;

        /// <returns>The new back buffer's age in swaps.</returns>
        public int Swap()
        {
            framesShown++;
            buffers[Back].ShownAt = ++swaps;
            return SwapsOld;
        }

        public void Resize() => Array.Clear(buffers);
    }
}
