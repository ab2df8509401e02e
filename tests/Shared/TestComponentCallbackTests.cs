using System.Reflection;
using Platform.Scenes;

namespace Tests.Shared;

/// <summary>
/// The engine calls Update and LateUpdate only on component types that declare them with a marker interface;
/// a test component that overrides one without it would never run, and its test would fail for the wrong reason.
/// Linked into every test project that makes components, so each checks its own assembly.
/// </summary>
public sealed class TestComponentCallbackTests
{
    [Theory]
    [InlineData("Update", typeof(IUpdateEveryFrame))]
    [InlineData("LateUpdate", typeof(ILateUpdateEveryFrame))]
    public void Every_test_component_that_overrides_a_frame_callback_declares_it(string callback, Type marker)
    {
        var undeclared = typeof(TestComponentCallbackTests).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && Overrides(t, callback) && !marker.IsAssignableFrom(t))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(undeclared.Count == 0, $"these override {callback} but do not declare {marker.Name}: {string.Join(", ", undeclared)}");
    }

    private static bool Overrides(Type type, string callback)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
