using Engine.Core;

namespace TestSupport;

/// <summary>The check at the end of every test run: an error in the runtime's log fails the test.</summary>
public static class LoggedErrors
{
    /// <summary>Fails with the logged errors (each once, with its stack) when there are any.</summary>
    public static void AssertNone(Runtime runtime)
    {
        var errors = runtime.Log.Errors;
        if (errors.Count > 0)
        {
            Assert.Fail($"The run logged {runtime.Log.ErrorCount} error(s) (a test that provokes errors on purpose says so with ExpectErrors):\n"
                        + string.Join("\n", errors));
        }
    }
}
