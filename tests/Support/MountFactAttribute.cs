using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quenfold.Tests.Support;

/// <summary>
/// A test that mounts a file system of its own. Where none can be mounted, it is skipped and says why. That is found
/// out by mounting one, so it is asked only when such a test runs, and not while tests are found, as an attribute's
/// skip would be: a run of other tests mounts nothing. A row that names a disk with a quota is skipped in the same
/// way where no such disk can be mounted.
/// </summary>
[XunitTestCaseDiscoverer("Quenfold.Tests.Support.MountFactDiscoverer", "Quenfold.Tests")]
public sealed class MountFactAttribute : FactAttribute;

/// <inheritdoc cref="MountFactAttribute"/>
[XunitTestCaseDiscoverer("Quenfold.Tests.Support.MountTheoryDiscoverer", "Quenfold.Tests")]
public sealed class MountTheoryAttribute : TheoryAttribute;

public sealed class MountFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new MountTestCase(DiagnosticMessageSink, options, method, null);
}

public sealed class MountTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new MountTestCase(DiagnosticMessageSink, options, method, row)];

    /// <summary>For data that is known only when the test runs.</summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
        [new MountTheoryTestCase(DiagnosticMessageSink, options, method)];
}

/// <summary>A test, or one row of a theory, that asks whether it can mount as it starts.</summary>
public sealed class MountTestCase : XunitTestCase
{
    [Obsolete("For the runner, which makes the test anew from what it found.")]
    public MountTestCase()
    {
    }

    public MountTestCase(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row)
        : base(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink sink, IMessageBus bus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation) =>
        new XunitTestCaseRunner(this, DisplayName, Mount.ReasonToSkipFor(TestMethodArguments) ?? SkipReason,
            constructorArguments, TestMethodArguments, bus, aggregator, cancellation).RunAsync();
}

/// <inheritdoc cref="MountTestCase"/>
public sealed class MountTheoryTestCase : XunitTheoryTestCase
{
    [Obsolete("For the runner, which makes the test anew from what it found.")]
    public MountTheoryTestCase()
    {
    }

    public MountTheoryTestCase(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method)
        : base(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink sink, IMessageBus bus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation) =>
        new XunitTheoryTestCaseRunner(this, DisplayName, Mount.ReasonToSkip ?? SkipReason, constructorArguments, sink,
            bus, aggregator, cancellation).RunAsync();
}
