using System.Reflection;
using Vantor.Kresta.Harness;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantor.Kresta.Tests;

/// <summary>A test that runs while the shipped content is damaged, to say where.</summary>
public interface IContentCheck;

/// <summary>
/// Runs only the content check while a shipped table cannot be read. The game would refuse to start, and every other test would
/// fail for that one reason; the check names the file, row and field, and the others are skipped with a pointer to it. A test
/// project that plays the shipped content names it as its framework.
/// </summary>
public sealed class ShippedContentFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, sources, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> cases, IMessageSink messages, ITestFrameworkExecutionOptions options)
        {
            if (ShippedTables.Damage is [var first, ..])
            {
                var reason = $"The game cannot read {first.Name}.json; the content check says where.";
                cases = cases.Select(each => IsCheck(each)
                    ? each
                    : new XunitSkippedDataRowTestCase(DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod,
                        TestMethodDisplayOptions.None, each.TestMethod, reason, each.TestMethodArguments));
            }
            base.RunTestCases(cases, messages, options);
        }

        static bool IsCheck(IXunitTestCase each) =>
            each.TestMethod.TestClass.Class is IReflectionTypeInfo { Type: var type } && type.IsAssignableTo(typeof(IContentCheck));
    }
}
