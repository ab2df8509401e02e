/*
 * Checks LayerHelper's bit tests on integer masks and that UIHelper.SetAlpha changes nothing but
 * alpha, on a custom IColored and on a Material.
 */
using Kiln.Engine.Utilities;
using Platform.Graphics;

namespace Game.Tests.Framework.Utilities;

public sealed class HelperTests
{
    /// <summary>
    /// Mask 5 is binary 101, so layers 0 and 2 are in it and 1 is not. Layer 33 wraps to 33 - 32 =
    /// 1, and int.MinValue has just bit 31 set.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(5, 1, false)]
    [InlineData(5, 0, true)]
    [InlineData(2, 33, true)]   // layer 33 is layer 1
    [InlineData(5, 33, false)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(0, 0, false)]
    public void Layer_is_the_bit_of_its_number_mod_32(int mask, int layer, bool expected) =>
        Assert.Equal(expected, LayerHelper.HasLayer(mask, layer));

    /// <summary>
    /// -1 has all 32 bits set; int.MaxValue lacks bit 31, so it is neither empty nor full.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(-1, false, true)]
    [InlineData(int.MaxValue, false, false)]
    public void Empty_and_full_masks(int mask, bool nothing, bool everything)
    {
        Assert.Equal(nothing, LayerHelper.IsNothing(mask));
        Assert.Equal(everything, LayerHelper.IsEverything(mask));
    }

    private sealed class Tinted : IColored
    {
        public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
    }

    [Fact]
    public void Set_alpha_keeps_red_green_and_blue()
    {
        var graphic = new Tinted();
        var material = new Material { Color = new Color(0.1f, 0.3f, 0.5f, 0.9f) };

        UIHelper.SetAlpha(graphic, 0.25f);
        UIHelper.SetAlpha(material, 0f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), graphic.Color);
        Assert.Equal(new Color(0.1f, 0.3f, 0.5f, 0f), material.Color);
    }
}
