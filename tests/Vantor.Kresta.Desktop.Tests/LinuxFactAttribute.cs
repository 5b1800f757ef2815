/*
 * Marks a test that is skipped on every system but Linux.
 */
namespace Vantor.Kresta.Desktop.Tests;

sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
