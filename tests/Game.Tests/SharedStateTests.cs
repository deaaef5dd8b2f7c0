using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Hosting;
using Game.Gameplay;
using ParkingGame;

namespace Game.Tests;

/// <summary>
/// The game's statics outlive a runtime; one reset must put every one of them back, and the launcher must
/// apply it, or a controller, an outcome or a held arrow of one run leaks into the next.
/// </summary>
public sealed class SharedStateTests : IDisposable
{
    public void Dispose() => SharedState.Reset();

    [Fact]
    public void Reset_puts_back_every_mutable_static_of_the_game()
    {
        // Every static a game or launcher type can write, whether or not anything writes it today: a new one
        // added without a place in the reset fails here.
        var fields = MutableStatics().ToList();
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            field.SetValue(null, NonDefault(field.FieldType));
        }

        SharedState.Reset();

        Assert.Equal("", Leftovers(fields));
    }

    [Fact]
    public void A_runtime_the_launcher_creates_starts_from_clean_shared_state()
    {
        Launcher.RunHeadless(AutomationScript.Empty, scene: "GamePlay", frames: 30);
        Assert.NotNull(GamePlay.Instance);

        using var runtime = Launcher.CreateRuntime(dataDirectory: null, headless: true);

        Assert.Equal("", Leftovers(MutableStatics()));
    }

    private static IEnumerable<FieldInfo> MutableStatics() =>
        new[] { typeof(SharedState).Assembly, typeof(Launcher).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static string Leftovers(IEnumerable<FieldInfo> fields) =>
        string.Join("; ", fields.Where(f => !IsDefault(f)).Select(f => $"{f.DeclaringType!.Name}.{f.Name} = {f.GetValue(null)}"));

    private static bool IsDefault(FieldInfo field)
    {
        var value = field.GetValue(null);
        return value is null || (field.FieldType.IsValueType && value.Equals(Activator.CreateInstance(field.FieldType)));
    }

    // A value that is not the type's default: an instance made without running its constructor, a delegate
    // that does nothing, or one for a number or flag.
    private static object NonDefault(Type type)
    {
        if (type == typeof(bool))
        {
            return true;
        }

        if (type.IsPrimitive)
        {
            return Convert.ChangeType(1, type, System.Globalization.CultureInfo.InvariantCulture);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (!type.IsValueType && !type.IsAbstract)
        {
            return RuntimeHelpers.GetUninitializedObject(type);
        }

        throw new NotSupportedException($"no non-default value made for a static of type {type}");
    }
}
