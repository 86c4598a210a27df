/*
 * Draws 20,000 skin and hair pairs per type and checks that each hair stands apart from its skin
 * and is no darker than the palette's floor.
 */
using Lumadrift.Roll;

namespace Lumadrift.Tests.Roll;

public sealed class RollPaletteTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void RolledHairNeverMeltsIntoTheFaceOrTheScene(string type)
    {
        var palette = RollPalette.For(type);
        // Seeded by the type's letter, 65 for A, so a failing draw number can be reproduced.
        var random = new Random(type[0]);
        for (var i = 0; i < 20_000; i++)
        {
            var skin = palette.Skin(random);
            var hair = palette.Hair(random, skin, out _);
            Assert.True(RollPalette.StandsApart(skin, hair), $"draw {i}: hair {hair} on skin {skin}");
            Assert.True(RollPalette.HairLightness(hair) >= palette.HairFloor, $"draw {i}: hair {hair} is darker than the scene allows");
        }
    }
}
