using System.Reflection;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>
/// Put on a test assembly: every <see cref="WindowFactAttribute"/> test holds <see cref="WindowLock"/> while it
/// runs, so windowed tests of both test projects never share the virtual screen, even when the projects run
/// at once.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class OneWindowAtATimeAttribute : BeforeAfterTestAttribute
{
    private static IDisposable? _held;

    public override void Before(MethodInfo methodUnderTest)
    {
        if (methodUnderTest.GetCustomAttribute<WindowFactAttribute>() is not null)
        {
            _held = WindowLock.Take();
        }
    }

    public override void After(MethodInfo methodUnderTest)
    {
        var held = Interlocked.Exchange(ref _held, null);
        held?.Dispose();
    }
}
