using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>Sends "back" to the top frame whenever the device's back key (Escape) goes down.</summary>
public sealed class ButtonBackPhysic : Component, IUpdateEveryFrame
{
    protected override void Update()
    {
        if (Platform.Input.Input.BackPressed) ButtonBack.BackTopFrame();
    }
}
