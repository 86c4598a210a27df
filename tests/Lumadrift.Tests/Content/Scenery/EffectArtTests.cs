/*
 * Pins down the pixel behaviour of EffectArt: animated effects repeat exactly after a loop,
 * unusable numbers act as neutral ones, and passes over the whole card change it only when they
 * should. Animated maps a name to a drawing call, AnimatedCases pairs each name with two loop
 * lengths, and Draw renders one moment on a fresh copy of the beach. The remaining tests call
 * EffectArt directly on cloned or plain cards, and the last one checks the cloud layout's drift.
 */
using Lumadrift.Content.Effects;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Content.Scenery.City;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Scenery;

public class EffectArtTests
{
    /// <summary>
    /// The two backdrops are shared by the tests and serve as the expected result too, so a test
    /// must clone one before drawing on it.
    /// </summary>
    private static readonly Texture Beach = BeachBackdrop.Make("beach", night: false);
    private static readonly Texture City = CityBackdrop.Make("city");

    /// <summary>The animated effects, each drawn at a time over a given loop.</summary>
    private static readonly Dictionary<string, Action<Texture, double, double>> Animated = new()
    {
        ["heartpop"] = (card, t, loop) => EffectArt.DrawHeartPop(card, t, 7, loop),
        ["dust"] = (card, t, loop) => EffectArt.DrawDust(card, t, 7, loop),
        ["bling"] = (card, t, loop) => EffectArt.DrawBling(card, t, 7, loop),
        ["rain"] = (card, t, loop) => EffectArt.DrawRain(card, t, 7, loop),
        ["ghosts"] = (card, t, loop) => EffectArt.DrawGhosts(card, t, 7, loop),
        ["coating live"] = (card, t, loop) => EffectArt.DrawCoating(card, t, 30, loop),
        ["coating recording"] = (card, t, loop) => EffectArt.DrawCoating(card, t, 12, loop),
    };

    /// <summary>
    /// A new entry in Animated is picked up here and so runs through both loop tests at both
    /// lengths.
    /// </summary>
    public static TheoryData<string, double> AnimatedCases()
    {
        var data = new TheoryData<string, double>();
        foreach (var name in Animated.Keys)
        {
            data.Add(name, EffectLoop.Default);
            data.Add(name, EffectLoop.Slow);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AnimatedCases))]
    public void AnimatedEffectsRepeatExactlyAfterOneLoopAndMoveWithinIt(string effect, double loop)
    {
        var draw = Animated[effect];
        var moved = false;
        // Twelve start times spread over the loop catch an effect that repeats at its start but
        // not further on.
        for (var k = 0; k < 12; k++)
        {
            var t = k * loop / 12;
            var now = Draw(draw, t, loop);
            // The match is exact to the pixel, so the rounding in t + loop must not show in the
            // picture.
            Assert.True(now.AsSpan().SequenceEqual(Draw(draw, t + loop, loop)), $"{effect} at {t} and one loop later");
            Assert.True(now.AsSpan().SequenceEqual(Draw(draw, t + (3 * loop), loop)), $"{effect} at {t} and three loops later");
            // One change among the twelve samples is enough, since an effect may hold still for
            // part of its loop.
            moved |= !now.AsSpan().SequenceEqual(Draw(draw, t + (loop / 7), loop));
        }

        Assert.True(moved, $"{effect} never changes");
    }

    [Theory]
    [MemberData(nameof(AnimatedCases))]
    public void TimesAndLoopsThatAreNotUsableDrawTheFirstMomentOfTheLoop(string effect, double loop)
    {
        var draw = Animated[effect];
        var first = Draw(draw, 0, loop);

        Assert.True(first.AsSpan().SequenceEqual(Draw(draw, double.NaN, loop)));
        Assert.True(first.AsSpan().SequenceEqual(Draw(draw, double.PositiveInfinity, loop)));
        // With an unusable loop the time is ignored as well: 0.3 must draw the same picture as 0.
        Assert.True(first.AsSpan().SequenceEqual(Draw(draw, 0.3, double.NaN)));
        Assert.True(first.AsSpan().SequenceEqual(Draw(draw, 0.3, 0)));
        Assert.True(first.AsSpan().SequenceEqual(Draw(draw, 0.3, -1)));
        // Negative times wrap instead of falling back to the start. The two times lie exactly one
        // loop apart, so they must draw the same picture.
        Assert.True(Draw(draw, loop - 5.5, loop).AsSpan().SequenceEqual(Draw(draw, -5.5, loop)));
    }

    [Fact]
    public void AnEffectDrawnOnATransparentLayerLeavesSeeThroughPixels()
    {
        var layer = new Texture("layer", CardSize.Width, CardSize.Height);

        EffectArt.DrawRain(layer, 0.4, 1);

        // Partly transparent pixels show that the rain writes its own alpha when nothing opaque
        // lies beneath it, so the layer can be laid over a card later.
        Assert.Contains(layer.Pixels, p => p.A is > 0 and < 255);
        Assert.Contains(layer.Pixels, p => p.A == 0);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(-2, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(0, double.NaN)]
    [InlineData(double.NaN, double.NaN)]
    [InlineData(double.PositiveInfinity, double.NegativeInfinity)]
    public void TheFilterAtRestLeavesTheCardUnchanged(double hue, double lum)
    {
        // Hue is measured in whole turns, so 1 and -2 both end where they began. A hue or lum that
        // is NaN or infinite must count as zero.
        var card = City.Clone();

        EffectArt.ApplyFilter(card, hue, lum);

        Assert.True(card.Pixels.AsSpan().SequenceEqual(City.Pixels));
    }

    [Fact]
    public void TheFilterTurnsHuesAndReachesWhiteAndBlack()
    {
        var turned = Beach.Clone();
        EffectArt.ApplyFilter(turned, 0.5, 0);
        Assert.False(turned.Pixels.AsSpan().SequenceEqual(Beach.Pixels));

        // Lum 1 takes every colour to white and -1 takes it to black, whatever the hue; the black
        // case also turns the hue by a quarter to show that.
        var white = Beach.Clone();
        EffectArt.ApplyFilter(white, 0, 1);
        Assert.All(white.Pixels, p => Assert.Equal((255, 255, 255), (p.R, p.G, p.B)));

        var black = Beach.Clone();
        EffectArt.ApplyFilter(black, 0.25, -1);
        Assert.All(black.Pixels, p => Assert.Equal((0, 0, 0, 255), (p.R, p.G, p.B, p.A)));
    }

    /// <summary>
    /// Each name here needs an arm in the switch below. A name without one falls to the default arm
    /// and silently tests the coating at speed -3.
    /// </summary>
    public static TheoryData<string> NeutralPostPasses() =>
    [
        "bloom 0", "bloom NaN", "vignette 0", "vignette NaN", "night 0", "night NaN", "blur 0",
        "coating speed 0", "coating speed NaN", "coating speed -3",
    ];

    [Theory]
    [MemberData(nameof(NeutralPostPasses))]
    public void PostPassesAtZeroOrNotANumberLeaveTheCardUnchanged(string pass)
    {
        var card = City.Clone();

        Action act = pass switch
        {
            "bloom 0" => () => EffectArt.ApplyBloom(card, 0),
            "bloom NaN" => () => EffectArt.ApplyBloom(card, double.NaN),
            "vignette 0" => () => EffectArt.ApplyVignette(card, 0),
            "vignette NaN" => () => EffectArt.ApplyVignette(card, double.NaN),
            "night 0" => () => EffectArt.ApplyNight(card, 0),
            "night NaN" => () => EffectArt.ApplyNight(card, double.NaN),
            "blur 0" => () => EffectArt.ApplyBlur(card, 0),
            "coating speed 0" => () => EffectArt.DrawCoating(card, 0.2, 0),
            "coating speed NaN" => () => EffectArt.DrawCoating(card, 0.2, double.NaN),
            _ => () => EffectArt.DrawCoating(card, 0.2, -3),
        };
        // The pass runs only here; the switch merely picks it.
        act();

        Assert.True(card.Pixels.AsSpan().SequenceEqual(City.Pixels));
    }

    [Fact]
    public void PostPassesChangeTheCardWhenOn()
    {
        foreach (var pass in new Action<Texture>[]
        {
            c => EffectArt.ApplyBloom(c, 1),
            c => EffectArt.ApplyVignette(c),
            c => EffectArt.ApplyNight(c),
            c => EffectArt.ApplyBlur(c, 2),
        })
        {
            // Each pass gets its own clone, so a pass that does nothing cannot hide behind the
            // change made by an earlier one.
            var card = City.Clone();
            pass(card);
            Assert.False(card.Pixels.AsSpan().SequenceEqual(City.Pixels));
        }
    }

    [Fact]
    public void BlurAndBloomKeepAFlatCardFlat()
    {
        var flat = new Texture("flat", CardSize.Width, CardSize.Height);
        Array.Fill(flat.Pixels, new Rgba32(120, 90, 200, 255));

        // Averaging equal colours must give the same colour, also at the borders where the widest
        // blur reaches past the card. Bloom at full strength must likewise add no light to this
        // colour.
        EffectArt.ApplyBlur(flat, BlurEffect.MaxRadius);
        EffectArt.ApplyBloom(flat, 1);

        Assert.All(flat.Pixels, p => Assert.Equal(new Rgba32(120, 90, 200, 255), p));
    }

    [Fact]
    public void VignetteDarkensTheEdgesAndLeavesTheMiddle()
    {
        var card = new Texture("white", CardSize.Width, CardSize.Height);
        Array.Fill(card.Pixels, Rgba32.White);

        EffectArt.ApplyVignette(card);

        Assert.Equal(Rgba32.White, card[CardSize.Width / 2, CardSize.Height / 2]);
        Assert.True(card[0, 0].R < 200);
    }

    [Fact]
    public void EffectsWorkOnACardOfAnotherSize()
    {
        var background = new Rgba32(40, 40, 80, 255);
        var big = new Texture("big", 540, 300);
        Array.Fill(big.Pixels, background);
        // Nothing is asserted about the 3 by 2 card below: it is there to show that drawing on a
        // tiny card does not throw.
        var small = new Texture("small", 3, 2);

        foreach (var card in new[] { big, small })
        {
            // The vignette comes after all the other effects, so the corner check at the end
            // measures its darkening on top of them.
            EffectArt.DrawAll(card, EffectSet.TypeA | EffectSet.TypeB | EffectSet.TypeC, new EffectSettings(FilterHue: 0.2, FilterLum: 0.1), 0.5);
            EffectArt.ApplyVignette(card);
        }

        // The effects cover the card they are given, not a card-sized corner of it.
        var (halfW, halfH) = (big.Width / 2, big.Height / 2);
        foreach (var (x0, y0) in new[] { (0, 0), (halfW, 0), (0, halfH), (halfW, halfH) })
        {
            var changed = 0;
            for (var y = y0; y < y0 + halfH; y++)
            {
                for (var x = x0; x < x0 + halfW; x++)
                {
                    changed += big[x, y] == background ? 0 : 1;
                }
            }

            // Each quarter holds 270 * 150 = 40500 pixels, and more than 10125 of them must differ
            // from the background.
            Assert.True(changed > halfW * halfH / 4, $"the quarter at ({x0}, {y0}) kept {(halfW * halfH) - changed} of {halfW * halfH} pixels");
        }

        static int Light(Rgba32 p) => p.R + p.G + p.B;
        foreach (var (x, y) in new[] { (0, 0), (big.Width - 1, 0), (0, big.Height - 1), (big.Width - 1, big.Height - 1) })
        {
            Assert.True(Light(big[x, y]) < Light(big[halfW, halfH]), $"corner ({x}, {y}) is not darker than the middle");
        }
    }

    [Fact]
    public void CloudsDriftRightAndComeBackFromTheLeft()
    {
        var cloud = BeachLayout.Clouds[0];
        // A cloud travels the card's width plus its own before it repeats, so it leaves fully on
        // the right before it enters on the left.
        var span = CardSize.Width + cloud.Width;

        Assert.Equal(cloud.StartX, cloud.XAt(0));
        // This fixes the first cloud's speed at three pixels per unit of time.
        Assert.Equal(cloud.StartX + 3, cloud.XAt(1));
        Assert.Equal(cloud.XAt(2), cloud.XAt(2 + (span / cloud.SpeedX)));
        // Even after a very long time the position must stay between just off the left edge and
        // the right edge.
        Assert.InRange(cloud.XAt(1e6), -cloud.Width, CardSize.Width);
        Assert.Equal(cloud.StartX, cloud.XAt(double.NaN));
    }

    /// <summary>
    /// Every call starts from a new copy of the beach, so two results differ only through the time
    /// and loop given, never through earlier drawing.
    /// </summary>
    private static Rgba32[] Draw(Action<Texture, double, double> draw, double t, double loop)
    {
        var card = Beach.Clone();
        draw(card, t, loop);
        return card.Pixels;
    }
}
