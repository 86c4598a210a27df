/*
 * Tests the character colour pipeline from single pixels up to the finished card. ShadeOne runs
 * one pixel through CharacterShading, and results are converted back with Hsl and compared within
 * a small tolerance, since bytes round. Later tests draw a Material through MaterialLayer, with
 * its crop mask and handle offset, and enlarge a card with CardCompositor.
 */
using System.Numerics;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Tests;

public sealed class ShadingTests
{
    /// <summary>
    /// Three unequal channels give a definite hue and saturation, so any shift shows.
    /// </summary>
    private static readonly Rgba32 Hair = new(200, 120, 80, 255);

    private static Rgba32 ShadeOne(Rgba32 pixel, float hue, float sat, float lum, Texture? gradient = null, float graHue = 0)
    {
        var src = new Texture("src", 1, 1, [pixel]);
        var dst = new Texture("dst", 1, 1);
        CharacterShading.Shade(src, new CharacterShading.Settings(hue, sat, lum, null, gradient, graHue), dst);
        return dst.Pixels[0];
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void NeutralValuesShowThePartAsDrawn(float hue)
    {
        // Hue is measured in whole turns, so 0 and 1 are the same, and NaN must also count as no
        // shift.
        Assert.Equal(Hair, ShadeOne(Hair, hue, 1, 1));
        // A saturation or luminance that is not finite must act like 1.
        Assert.Equal(Hair, ShadeOne(Hair, 1, float.NaN, float.PositiveInfinity));
    }

    [Fact]
    public void HueShiftsWrapSaturationScalesAndLuminanceCurvesTowardWhite()
    {
        var (h0, s0, l0) = Hsl.FromRgb(Hair.R / 255f, Hair.G / 255f, Hair.B / 255f);

        var shifted = ShadeOne(Hair, 1.5f, 1, 1);
        var (h1, _, _) = Hsl.FromRgb(shifted.R / 255f, shifted.G / 255f, shifted.B / 255f);
        // 1.5 is half a turn past neutral: a hue of about 0.056 becomes about 0.556, and the
        // modulo wraps anything beyond 1.
        Assert.Equal((h0 + 0.5f) % 1f, h1, 0.01f);

        var grey = ShadeOne(Hair, 1, 0, 1);
        Assert.True(grey.R == grey.G && grey.G == grey.B);

        Assert.Equal(new Rgba32(0, 0, 0, 255), ShadeOne(Hair, 1, 1, 0));

        // The sample cards' strongest luminance lightens a lot but keeps some colour.
        var light = ShadeOne(Hair, 1, 1.618121f, 4.429674f);
        var (_, s2, l2) = Hsl.FromRgb(light.R / 255f, light.G / 255f, light.B / 255f);
        // Lightness follows 1 - (1 - l)^lum. Here l0 is about 0.549, giving about 0.97. The same
        // curve leaves l alone at 1 and gives black at 0, as checked above.
        Assert.Equal(1 - MathF.Pow(1 - l0, 4.429674f), l2, 0.01f);
        Assert.True(l2 < 1f && s2 > 0f && s2 >= s0);
    }

    [Fact]
    public void TransparentPixelsStayTransparentAndAlphaIsKept()
    {
        Assert.Equal(0, ShadeOne(Rgba32.Transparent, 0.3f, 2, 2).A);
        Assert.Equal(128, ShadeOne(Hair.WithAlpha(128), 0.3f, 1, 1).A);
    }

    [Fact]
    public void GradientMaskRecoloursMaskedPixelsToItsHueKeepingLightness()
    {
        var mask = new Texture("Gra", 1, 1, [new Rgba32(255, 255, 255, 255)]);
        var green = ShadeOne(Hair, 1, 1, 1, mask, 131.2632f);
        var (h, _, l) = Hsl.FromRgb(green.R / 255f, green.G / 255f, green.B / 255f);
        var (_, _, l0) = Hsl.FromRgb(Hair.R / 255f, Hair.G / 255f, Hair.B / 255f);
        // The gradient hue is given in degrees, whereas Hsl uses 0 to 1, so 131.2632 becomes about
        // 0.365.
        Assert.Equal(131.2632f / 360f, h, 0.01f);
        Assert.Equal(l0, l, 0.01f);

        // 360 degrees wraps to 0, which is red.
        var red = ShadeOne(Hair, 1, 1, 1, mask, 360f);
        Assert.True(red.R > red.G && red.R > red.B);
    }

    [Fact]
    public void MaterialLayerCropsUnderTheHatMaskAndRecomputesOnlyWhenTheMaterialChanges()
    {
        var hair = new Texture("AF01", 2, 1, [Hair, Hair]);
        var mask = new Texture("mask", 2, 1, [Rgba32.White, Rgba32.Transparent]);
        var material = new Material("FHair");
        material.SetTexture("_Tex", hair);
        material.SetFloat("_Hue", 1);
        material.SetFloat("_Sat", 1);
        material.SetFloat("_Lum", 1);
        // The mask is opaque over the left pixel only. Cropping removes the part where the mask is
        // opaque, and does nothing until the crop property is set on the material.
        var layer = new MaterialLayer(material, () => true) { CropProperty = "_CropFloat", CropMask = mask };
        var card = new Texture("card", 2, 1);

        layer.Draw(card);
        Assert.Equal([Hair, Hair], card.Pixels);

        material.SetFloat("_CropFloat", 1);
        // A fresh card is needed each time, because a cropped pixel leaves whatever the card
        // already held.
        card = new Texture("card", 2, 1);
        layer.Draw(card);
        Assert.Equal([Rgba32.Transparent, Hair], card.Pixels);

        material.SetFloat("_Sat", 0);
        card = new Texture("card", 2, 1);
        layer.Draw(card);
        Assert.Equal(0, card.Pixels[0].A);
        // Zero saturation must show up as grey, so a result cached from before the change fails
        // here, and the crop must still hold.
        Assert.Equal(card.Pixels[1].R, card.Pixels[1].G);
    }

    [Fact]
    public void HandleMovesTheLayerInWholePixelsWithYUp()
    {
        var world = new TestWorld().World;
        var handle = world.CreateRoot("EyePos");
        var material = new Material("EyeL");
        material.SetTexture("_Tex", new Texture("AC01", 1, 1, [Rgba32.White]));
        var layer = new MaterialLayer(material, () => true) { Handle = handle, PixelsPerUnit = 100, Origin = () => (2, 2) };

        handle.LocalPosition = new Vector3(0, 0.01f, 0);
        // 0.01 units at 100 pixels per unit is one pixel; up is negative because card rows grow
        // downward.
        Assert.Equal((0, -1), layer.HandleOffset());
        handle.LocalPosition = new Vector3(0, float.NaN, 0);
        // A position that is not a number gives no offset.
        Assert.Equal((0, 0), layer.HandleOffset());

        handle.LocalPosition = new Vector3(0.01f, -0.02f, 0);
        var card = new Texture("card", 5, 5);
        layer.Draw(card);
        // The origin (2, 2) plus one pixel right and two down lands on (3, 4).
        Assert.Equal(Rgba32.White, card[3, 4]);
    }

    [Fact]
    public void CompositorUpscalesTheCardByWholeFactors()
    {
        var compositor = new CardCompositor(2, 1);
        compositor.Layers.Add(new DelegateLayer(c => c[1, 0] = new Rgba32(10, 20, 30, 255)));
        compositor.Compose();
        var big = compositor.Scaled(4);
        Assert.Equal((8, 4), (big.Width, big.Height));
        // At factor 4 the right pixel fills columns 4 to 7, so this is its first column and last
        // row; column 3 still belongs to the undrawn left pixel, which is black.
        Assert.Equal(new Rgba32(10, 20, 30, 255), big[4, 3]);
        Assert.Equal(Rgba32.Black, big[3, 0]);
        // With no new Compose between, the same factor returns the same texture object.
        Assert.Same(big, compositor.Scaled(4));
    }
}
