using System.Reflection;
using System.Reflection.Emit;
using Engine.Core;
using Engine.Services;
using Engine.UI.Authoring;
using Game.Content;
using Game.Gameplay;
using Game.Menus;
using Game.Scenes;
using Game.Tests.Content;
using Game.Tests.VehiclePackage;
using Game.Tracks;

namespace Game.Tests;

/// <summary>
/// The composition root is the only place the game's services are registered, so it must register every one
/// the game's code asks for, and give each runtime instances of its own.
/// </summary>
public sealed class GameServicesTests : IDisposable
{
    public void Dispose() => SharedState.Reset();

    public static TheoryData<string> SceneNames => [.. GameScenes.CreateRegistry().Entries.Select(e => e.Name)];

    [Fact]
    public void Every_service_the_games_code_asks_for_is_registered_by_the_root()
    {
        SharedState.Reset();
        using var runtime = new Runtime(GameScenes.CreateRegistry());
        GameServices.Register(runtime, new GameServiceOptions { Content = new GameplayContent() });

        // Read from the game's compiled code, so a Require or Get added anywhere, in any object or scene,
        // without a registration here fails even when no test happens to reach that line.
        var asked = ServicesAskedFor(typeof(GameServices).Assembly);
        Assert.Contains(typeof(MenuEntry), asked);
        Assert.Contains(typeof(IMobileControlSettings), asked);

        var missing = asked.Where(t => !runtime.Services.Registered.ContainsKey(t)).Select(t => t.Name).Order();
        Assert.Equal("", string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Each_scene_runs_with_nothing_but_the_roots_services(string scene)
    {
        SharedState.Reset();

        // A package car in the level, so its steering asks for the control settings every physics step.
        var runtime = new Runtime(GameScenes.CreateRegistry());
        runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, PackageCarRig.Index);
        runtime.Prefs.SetInt(PreferenceKeys.Level_No, 1);
        GameServices.Register(runtime, new GameServiceOptions { Content = ShippedLevels.Played });
        using var harness = new RuntimeHarness(runtime);
        TrackRecordingKey.Attach(runtime);

        runtime.Scenes.LoadNow(scene);
        harness.Seconds(3f);

        // Disposing the harness fails the test on any error logged, a missing service's among them.
        runtime.Shutdown();
    }

    [Fact]
    public void A_second_runtime_gets_service_instances_of_its_own()
    {
        SharedState.Reset();
        var content = new GameplayContent();
        using var first = new Runtime();
        using var second = new Runtime();
        GameServices.Register(first, new GameServiceOptions { Content = content });
        GameServices.Register(second, new GameServiceOptions { Content = content });

        Assert.Equal(first.Services.Registered.Keys.Order(ByName), second.Services.Registered.Keys.Order(ByName));
        var shared = first.Services.Registered
            .Where(r => !ReadOnlyShared.Contains(r.Key) && ReferenceEquals(r.Value, second.Services.Registered[r.Key]))
            .Select(r => r.Key.Name);
        Assert.Equal("", string.Join(", ", shared));
    }

    // Read-only values two runtimes may share: the loaded content and the game's look (init-only properties).
    private static readonly Type[] ReadOnlyShared = [typeof(GameplayContent), typeof(UiTheme)];

    private static readonly Comparer<Type> ByName = Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.FullName, b.FullName));

    /// <summary>Every T in a call of <see cref="ServiceRegistry.Require{T}"/> or <see cref="ServiceRegistry.Get{T}"/> in the assembly's code.</summary>
    private static HashSet<Type> ServicesAskedFor(Assembly assembly)
    {
        var asked = new HashSet<Type>();
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                foreach (var called in CalledMethods(method))
                {
                    if (called is MethodInfo { IsGenericMethod: true } generic && generic.DeclaringType == typeof(ServiceRegistry)
                        && generic.Name is nameof(ServiceRegistry.Require) or nameof(ServiceRegistry.Get))
                    {
                        asked.Add(generic.GetGenericArguments()[0]);
                    }
                }
            }
        }

        return asked;
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The methods a method body calls, read instruction by instruction from its IL.</summary>
    private static IEnumerable<MethodBase> CalledMethods(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
            {
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;
            }

            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }
}
