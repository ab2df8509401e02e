/*
 * Compares by reflection the frame callbacks that component types override with the marker
 * interfaces they implement, over the assemblies named in Shipped. The theory runs once for each
 * callback and gathers the offenders by full name, so a single failure lists them together. The
 * second test checks the search itself, because an empty type list or an Overrides that answers
 * false throughout would let the theory pass unnoticed.
 */
using System.Reflection;
using Platform.Scenes;

namespace Desktop.Tests;

/// <summary>
/// The engine calls <c>Update</c> and <c>LateUpdate</c> only on component types that declare them with a
/// marker interface, so an override without its declaration would silently never run. Every component
/// type the executable ships is checked here, private and nested ones included.
/// </summary>
public sealed class FrameCallbackDeclarationTests
{
    /// <summary>
    /// Loaded by assembly name, so a component in an assembly missing from this list goes
    /// unchecked.
    /// </summary>
    private static readonly string[] Shipped = ["Platform", "Platform.Services", "Platform.Raylib", "Game", "brim-towers"];

    public static TheoryData<string, Type> Callbacks => new()
    {
        { nameof(IUpdateEveryFrame), typeof(IUpdateEveryFrame) },
        { nameof(ILateUpdateEveryFrame), typeof(ILateUpdateEveryFrame) },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Every_component_that_overrides_a_frame_callback_declares_it(string declaration, Type marker)
    {
        var callback = declaration == nameof(IUpdateEveryFrame) ? "Update" : "LateUpdate";
        var undeclared = ComponentTypes()
            .Where(t => Overrides(t, callback) && !marker.IsAssignableFrom(t))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(undeclared.Count == 0, $"these override {callback} but do not declare {declaration}: {string.Join(", ", undeclared)}");
    }

    [Fact]
    public void The_check_sees_the_shipped_components()
    {
        var types = ComponentTypes().ToList();
        Assert.Contains(typeof(Platform.Animation.Animator), types);
        Assert.Contains(types, t => t.Name == "GamePlayManager");
        Assert.Contains(typeof(Platform.Services.AdOverlay), types);
        Assert.True(Overrides(typeof(Platform.Animation.Animator), "Update"));
        Assert.False(Overrides(typeof(Platform.Animation.Animator), "LateUpdate"));
    }

    private static IEnumerable<Type> ComponentTypes() =>
        Shipped.Select(Assembly.Load).SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component)));

    private static bool Overrides(Type type, string callback)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod also finds inherited methods, so a type whose base class overrides the
        // callback counts, while one that merely inherits Component's version does not.
        // GetBaseDefinition goes back to where the virtual method was first declared, which rules
        // out an unrelated method of the same name.
        return method is not null && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
