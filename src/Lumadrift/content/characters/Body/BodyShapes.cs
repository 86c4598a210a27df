using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Body;

/// <summary>The silhouettes of the figure; clothes are cut from the same shapes so they fit.</summary>
public static class BodyShapes
{
    public static Mask Head() => Shapes.Spans(Anatomy.HeadTop, Anatomy.HeadRows);

    public static Mask Neck() => Shapes.Spans(68, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5);

    /// <summary>Shoulders to hips, without arms.</summary>
    public static Mask Torso() => Shapes.Spans(
        Anatomy.ShoulderY - 1,
        7, 10, 12, 12, 13, 13, 13, 13, 13, 13, 13, 13, 13, 12, 12, 12, 12, 12,
        12, 12, 12, 12, 12, 12, 12, 12, 13, 13, 13, 13, 13, 13, 13, 13);

    /// <summary>The viewer's left arm from the shoulder to the wrist (no hand).</summary>
    public static Mask LeftArm() => Shapes.Stroke(52.5f, 81, 49, 91, 45.5f, 101, 7, 5.5f);

    public static Mask RightArm() => LeftArm().Mirrored();

    public static Mask Arms() => LeftArm().Add(RightArm());

    /// <summary>The viewer's left leg and foot.</summary>
    public static Mask LeftLeg()
    {
        var leg = Shapes.Polygon((53.5f, 107), (63, 107), (62.5f, 139), (55, 139));
        leg.Add(Shapes.Oval(52, 136, 11, 9).Where((_, y) => y <= Anatomy.FeetBottom));
        return leg;
    }

    public static Mask Legs() => LeftLeg().Add(LeftLeg().Mirrored());

    /// <summary>A round mitten hand with a thumb, centred on the hand point of the viewer's left side.</summary>
    public static Mask LeftHand()
    {
        var hand = Shapes.Oval(Anatomy.HandX - 4, Anatomy.HandY - 4, 9, 9);
        hand.Add(Shapes.Oval(Anatomy.HandX + 2, Anatomy.HandY - 5, 4, 5));
        return hand;
    }

    public static Mask RightHand() => LeftHand().Mirrored();
}
