namespace Engine.Core;

/// <summary>
/// Something that can be destroyed while references to it are still held. A destroyed
/// reference counts as absent: test <see cref="IsAlive"/> or map it with <see cref="Living.Alive{T}"/>.
/// </summary>
public interface ILiving
{
    bool IsAlive { get; }
}

public static class Living
{
    /// <summary>The reference itself while it is alive; null when it is null or destroyed.</summary>
    public static T? Alive<T>(this T? value) where T : class, ILiving =>
        value is not null && value.IsAlive ? value : null;

    /// <summary>True when the reference is null or destroyed.</summary>
    public static bool IsAbsent<T>(this T? value) where T : class, ILiving =>
        value is null || !value.IsAlive;
}
