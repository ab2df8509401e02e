using System.Globalization;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>A trap or power-up: adds its power (negative hurts) or multiplies by power ÷ 10.</summary>
public class Harmful : CharBase
{
    public static readonly Color Red = Color.FromHex(0xE5484D);
    public static readonly Color Green = Color.FromHex(0x46A758);

    public bool isMutible;

    public bool IsMutible => isMutible;

    public override void Show(int power, FloorBase? floor)
    {
        base.Show(power, floor);
        if (txtPower is null) return;
        // A tag of its own shape, so what a trap does never reads as a power to beat.
        txtPower.Kind = isMutible ? BadgeKind.Multiply : BadgeKind.Add;
        if (power < 0) txtPower.Color = Red;
        else
        {
            txtPower.Text = "+" + PowerText.Short(power);
            txtPower.Color = Green;
        }
        if (!isMutible) return;
        var factor = power >= 2 ? power / 10.0 : -power / 10.0;
        txtPower.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", factor);
        txtPower.Color = power >= 2 ? Green : Red;
    }

    public override void SetUpDefault() { }

    public virtual void Harm() => SceneObject.Destroy(SceneObject);
}
