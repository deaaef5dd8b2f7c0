/*
 * Orders severities from lowest to highest, because Log compares them numerically.
 */
namespace Engine.Services;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
