namespace Engine.Hosting;

/// <summary>An automation script that cannot be run as written; the message names the step and field at fault.</summary>
public sealed class ScriptFormatException : Exception
{
    public ScriptFormatException(string message)
        : base(message)
    {
    }

    public ScriptFormatException()
    {
    }

    public ScriptFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
