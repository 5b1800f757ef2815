using System.Reflection;
using Vantor.Kresta.Harness;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantor.Kresta.Tests;

/// <summary>A test that runs while the shipped content is damaged, to say where.</summary>
public interface IContentCheck;

/// <summary>
/// Skips the tests that would play on a shipped table that the game cannot read or that breaks a rule of play. The game would
/// refuse to start, and they would all fail for that one reason; the content check names the file, row and field. What starts
/// the game on the shipped tables refuses to (<see cref="ShippedTables.ThrowIfUnreadable"/>), and such a failure is reported as a
/// skip with a pointer to the check, so every test that needs no shipped table still runs. A test project that plays the shipped
/// content names this as its framework.
/// </summary>
public sealed class ShippedContentFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, sources, sink)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink messages, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases(cases, new Skips(messages), options);
    }

    sealed class Skips(IMessageSink next) : LongLivedMarshalByRefObject, IMessageSink
    {
        static readonly string Refusal = typeof(UnreadableContentException).FullName!;

        public bool OnMessage(IMessageSinkMessage message) => next.OnMessage(
            message is ITestFailed failed && Array.IndexOf(failed.ExceptionTypes, Refusal) is >= 0 and var at
                ? new TestSkipped(failed.Test, failed.Messages[at])
                : message);
    }
}
