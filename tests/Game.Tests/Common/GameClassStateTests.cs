using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Hitchyard.Game.Tests.Common;

public class GameClassStateTests
{
    /// <summary>
    /// Class-wide fields that <see cref="GameClassState.ResetAll"/> leaves alone on purpose, as "Type.field",
    /// each with its reason. Keep it empty unless a value must outlive a new game session.
    /// </summary>
    private static readonly Dictionary<string, string> LeftAlone = new(StringComparer.Ordinal);

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every writable class-wide field of the game assembly: static, neither const nor readonly, auto-property backing fields included.</summary>
    private static List<FieldInfo> ClassWideFields(Assembly game) =>
        [.. game.GetTypes()
            .Where(t => !MadeByTheCompiler(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .OrderBy(Key, StringComparer.Ordinal)];

    /// <summary>Lambda caches, state machines and the like: the compiler's, not the game's.</summary>
    private static bool MadeByTheCompiler(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    private static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    [Fact]
    public void Reset_all_puts_every_class_wide_field_of_the_game_back_to_its_value_in_a_fresh_process()
    {
        var game = typeof(GameClassState).Assembly;
        var fields = ClassWideFields(game);
        Assert.Contains(fields, f => Key(f) == typeof(GameControllerParking).FullName + ".isPause"); // the search finds them

        // What a new process starts with: the same assembly loaded afresh runs its initialisers again.
        var fresh = new Dictionary<string, object?>(StringComparer.Ordinal);
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var copy = context.LoadFromAssemblyPath(game.Location);
            foreach (var field in fields)
            {
                var twin = copy.GetType(field.DeclaringType!.FullName!, throwOnError: true)!.GetField(field.Name, Statics)!;
                fresh[Key(field)] = twin.GetValue(null);
            }
        }
        finally
        {
            context.Unload();
        }

        var dirty = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            foreach (var field in fields)
            {
                Assert.False(field.DeclaringType!.ContainsGenericParameters, $"{Key(field)}: a class-wide field of a generic class is not covered by this test");
                var value = DirtyValue(field.FieldType, fresh[Key(field)], Key(field));
                field.SetValue(null, value);
                dirty[Key(field)] = value;
            }

            GameClassState.ResetAll();

            var notReset = fields
                .Where(f => !IsFresh(f.GetValue(null), fresh[Key(f)], dirty[Key(f)]))
                .Select(Key)
                .ToList();
            var expected = LeftAlone.Keys.Order(StringComparer.Ordinal).ToList();
            Assert.True(expected.SequenceEqual(notReset),
                "Not put back by GameClassState.ResetAll: " + string.Join(", ", notReset.Except(expected)) +
                "; listed as left alone but reset: " + string.Join(", ", expected.Except(notReset)));
        }
        finally
        {
            GameClassState.ResetAll();
        }
    }

    /// <summary>A value of the field's type that differs from the fresh one.</summary>
    private static object? DirtyValue(Type type, object? fresh, string key)
    {
        if (type == typeof(bool)) return !(bool)fresh!;
        if (type == typeof(int)) return (int)fresh! + 7;
        if (type == typeof(long)) return (long)fresh! + 7;
        if (type == typeof(float)) return (float)fresh! + 7f;
        if (type == typeof(double)) return (double)fresh! + 7d;
        if (type == typeof(string)) return (string?)fresh + " (dirty)";
        if (type.IsEnum)
        {
            long was = Convert.ToInt64(fresh, System.Globalization.CultureInfo.InvariantCulture);
            return Enum.ToObject(type, was + 1);
        }
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying.IsClass && !underlying.IsAbstract) return RuntimeHelpers.GetUninitializedObject(underlying);
        Assert.Fail($"{key}: no way to give a {type} field another value; extend this test for it");
        return null;
    }

    /// <summary>True when the value after the reset is the fresh one (enums compared by number: the fresh copy's enum type is another type).</summary>
    private static bool IsFresh(object? now, object? fresh, object? dirty)
    {
        if (fresh == null) return now == null;
        var type = fresh.GetType();
        if (type.IsEnum) return now != null && Convert.ToInt64(now, System.Globalization.CultureInfo.InvariantCulture) == Convert.ToInt64(fresh, System.Globalization.CultureInfo.InvariantCulture);
        if (type.IsPrimitive || fresh is string) return Equals(now, fresh);
        // An object made by the initialiser: the reset must put a new one back, not keep the dirty one.
        return now != null && !ReferenceEquals(now, dirty);
    }
}
