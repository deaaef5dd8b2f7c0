using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Game.Content.Sounds;
using Game.Controls;

namespace Game.Scenes;

/// <summary>
/// Does the game's one-time work on a worker thread while the start-up scene's loading bar runs, so the
/// first level the player opens does not pay for it: the synthesised sounds and music, the painted
/// steering wheel, and the machine code of the game's and the engine's methods.
/// </summary>
/// <remarks>
/// Everything it touches is made once per process and thread-safe to make (lazy values, the JIT); a scene
/// that needs one of them before the worker is done simply waits for that one.
/// </remarks>
public sealed class GameplayWarmUp : Component
{
    // Once per process, not per runtime: what it makes is kept process-wide, so a new runtime finds it done.
    private static readonly StrongBox<Task?> Running = new();

    /// <summary>The process's warm-up, once started; null before.</summary>
    public static Task? Work => Volatile.Read(ref Running.Value);

    protected override void OnCreate() => Start(Runtime.Log);

    /// <summary>Starts the warm-up unless it already ran in this process.</summary>
    public static Task Start(Engine.Services.Log log)
    {
        var started = new Task(() => Warm(log));
        if (Interlocked.CompareExchange(ref Running.Value, started, null) is { } running)
        {
            return running;
        }

        started.Start(TaskScheduler.Default);
        return started;
    }

    private static void Warm(Engine.Services.Log log)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        _ = GameSounds.Shared.All.Count;
        _ = SteeringWheelTexture.Texture;
        var compiled = Compile(typeof(GameplayWarmUp).Assembly) + Compile(typeof(Component).Assembly);
        log.Info($"Warm-up: sounds, steering wheel and {compiled} methods ready in {watch.ElapsedMilliseconds} ms.");
    }

    // Compiles every plain method body ahead of its first call; generic and abstract ones are left to the JIT.
    private static int Compile(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        var count = 0;
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(all))
            {
                count += Prepare(method) ? 1 : 0;
            }

            foreach (var constructor in type.GetConstructors(all))
            {
                if (!constructor.IsStatic)
                {
                    count += Prepare(constructor) ? 1 : 0;
                }
            }
        }

        return count;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return false;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
        {
            return false;
        }
    }
}
