using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.Framework;

/// <summary>
/// The game keeps no state in statics: what one engine writes, another engine (another test, running at the
/// same time) must never read. Every static field of the game assembly is read-only or constant, or is one
/// of the kinds listed in <see cref="IsAllowed"/>; docs/registry.md explains each allowed kind.
/// </summary>
public class StaticStateRuleTests
{
    [Fact]
    public void The_game_assembly_has_no_mutable_static_field()
    {
        var offenders = MutableStatics(typeof(DataManager).Assembly);
        Assert.True(offenders.Count == 0, "Mutable static fields (move them into the engine's registry):\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void The_rule_sees_a_mutable_static_field()
    {
        // The rule must not pass by looking at nothing: this assembly's own mutable static is found.
        Sample.Counter++;
        Sample.Shared.Value++;
        var offenders = MutableStatics(typeof(StaticStateRuleTests).Assembly);
        Assert.Contains(offenders, o => o.Contains(nameof(Sample) + "." + nameof(Sample.Counter), StringComparison.Ordinal));
        Assert.Contains(offenders, o => o.Contains(nameof(Sample) + "." + nameof(Sample.Grows), StringComparison.Ordinal));
        Assert.Contains(offenders, o => o.Contains("<" + nameof(Sample.Hook) + ">", StringComparison.Ordinal));
        Assert.Contains(offenders, o => o.Contains(nameof(Sample) + "." + nameof(Sample.Raised), StringComparison.Ordinal));
        Assert.Contains(offenders, o => o.Contains(nameof(Sample) + "." + nameof(Sample.Shared), StringComparison.Ordinal));
        Assert.DoesNotContain(offenders, o => o.Contains(nameof(Sample.Fixed), StringComparison.Ordinal));
    }

    internal sealed class Box
    {
        public int Value;
    }

    internal static class Sample
    {
        public static int Counter;
        public static readonly int Fixed = 1;
        public static readonly List<int> Grows = new();
        public static readonly Box Shared = new();
        public static Action? Hook { get; set; }
        public static event Action? Raised;
        public static void Raise() => Raised?.Invoke();
    }

    internal static List<string> MutableStatics(Assembly assembly)
    {
        var offenders = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || IsAllowed(field)) continue;
                if (field.IsInitOnly && !IsMutableCollection(field.FieldType) && !IsMutableOwnObject(field.FieldType, assembly)) continue;
                offenders.Add($"{type.FullName}.{field.Name} ({field.FieldType.Name})");
            }
        }
        offenders.Sort(StringComparer.Ordinal);
        return offenders;
    }

    // Process-wide tables that every engine may share: the same for every engine, and safe to share
    // between threads. The tables of painters, figure builders and sound recipes are filled by the type's
    // initializer and only read after it; the caches of painted pictures and built figures are filled
    // under a lock, and what they hold is the same picture wherever it is drawn.
    private static readonly HashSet<string> SharedTables = new(StringComparer.Ordinal)
    {
        "Brim.Art.ArtCatalog.Painters", "Brim.Art.ArtCatalog.Painted",
        "Brim.Art.FigureCatalog.Builders", "Brim.Art.FigureCatalog.Built",
        "MetaArt.Cache", "WorldArt.Footed",
        "SoundRecipes.Recipes", "SoundRecipes.Loops",
    };

    private static bool IsAllowed(FieldInfo field)
    {
        if (field.IsInitOnly && SharedTables.Contains(field.DeclaringType!.FullName + "." + field.Name)) return true;
        // Per-thread scratch buffers: each thread (each engine's loop) has its own, and they hold nothing
        // between calls.
        if (field.IsDefined(typeof(ThreadStaticAttribute))) return true;
        // The caches the compiler makes for lambdas and local functions (in its own nested classes). The
        // backing fields of auto-properties and events are compiler-made too, but they are state: they count.
        return field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute));
    }

    // A read-only field holding an object of the assembly's own classes, or of the engine's, shares that
    // object's writable fields (a random source, a resource catalogue, an event hub).
    private static bool IsMutableOwnObject(Type type, Assembly assembly)
    {
        if (!IsOwn(type, assembly) || !type.IsClass || type.IsAbstract && type.IsSealed) return false;
        // Generated JSON contracts fill their caches safely from any thread, and every engine reads the same.
        if (typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(type)) return false;
        for (var t = type; t is not null && IsOwn(t, assembly); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || IsMutableCollection(f.FieldType)) return true;
        }
        return false;
    }

    private static bool IsOwn(Type type, Assembly assembly) => type.Assembly == assembly || type.Assembly == typeof(Platform.Core.Engine).Assembly;

    // A read-only field still shares what it points at: a growing list or table is state all the same.
    // Process-wide caches use the concurrent or frozen collections, which engines on other threads may share.
    private static bool IsMutableCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(Dictionary<,>) || definition == typeof(List<>) || definition == typeof(HashSet<>)
            || definition == typeof(Queue<>) || definition == typeof(Stack<>) || definition == typeof(SortedDictionary<,>);
    }
}
